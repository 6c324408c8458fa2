using System.Diagnostics;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>A test that mounts a small file system of its own (a full disk, a read-only folder):
/// reported as skipped where mounting is not allowed.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    static readonly Lazy<bool> canMount = new(TmpfsMount.Works);

    public MountFactAttribute()
    {
        if (!canMount.Value) Skip = "skipped: this user cannot mount a file system";
    }
}

/// <summary>A tmpfs of a given size mounted on a fresh temp folder, unmounted at the end.</summary>
sealed class TmpfsMount : IDisposable
{
    readonly TempFolder folder = new();

    public string Path => folder.Path;

    public TmpfsMount(int kilobytes)
    {
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path)) throw new InvalidOperationException("mount failed");
    }

    public void ReadOnly() => Remount("ro");

    public void Writable() => Remount("rw");

    void Remount(string mode)
    {
        if (!Run("mount", "-o", "remount," + mode, Path)) throw new InvalidOperationException("remount failed");
    }

    public static bool Works()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            using var probe = new TmpfsMount(64);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        folder.Dispose();
    }
}
