/*
 * Checks the memory limit at which textures are reduced, and how Device arrives at the memory
 * figure. The limit is tested with injected figures on both sides of 512, the parser with short
 * meminfo texts.
 */
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Core;

/// <summary>Texture detail follows the device's memory, decided on the first frame.</summary>
public sealed class TextureDetailTests
{
    [Theory]
    [InlineData(8192, 0)]
    [InlineData(513, 0)]
    [InlineData(512, 2)]
    [InlineData(256, 2)]
    public void Textures_are_reduced_on_devices_of_512_megabytes_or_less(int megabytes, int level)
    {
        using var game = new HeadlessGame();
        // Set between the boot and the first step, because that step reads it.
        Device.memoryMegabytes = megabytes;

        game.Step();

        Assert.Equal(level, Device.textureReductionLevel);
    }

    [Fact]
    public void Without_an_injected_figure_the_machines_memory_is_used()
    {
        // The figure is static, so a new boot is needed to drop one injected by an earlier test.
        _ = new Engine();
        int machine = Device.memoryMegabytes;

        Assert.True(machine > 0);
        if (OperatingSystem.IsLinux())
            Assert.Equal(Device.ParseMemTotalMegabytes(File.ReadAllText("/proc/meminfo")), machine);
    }

    /// <summary>
    /// Kilobytes are divided by 1024 and the fraction is dropped: 16303924 / 1024 = 15921.8 gives
    /// 15921. The line may stand anywhere and lack a final newline; a missing line or a total that
    /// is no number gives null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16303924 kB\nMemFree:  1 kB\n", 15921)]
    [InlineData("MemFree:  1 kB\nMemTotal: 524288 kB", 512)]
    [InlineData("MemFree:  1 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    [InlineData("", null)]
    public void The_meminfo_total_is_read_in_megabytes(string meminfo, int? megabytes)
    {
        Assert.Equal(megabytes, Device.ParseMemTotalMegabytes(meminfo));
    }
}
