using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Sound;

/// <summary>A booted game with the sound service and the options screen's two volume sliders.</summary>
public abstract class SoundFixture : IDisposable
{
    protected readonly HeadlessGame game = new();
    protected SoundManager sound = null!;
    protected OptionView options = null!;

    protected SoundFixture() => AddSoundService();

    /// <summary>The service as a program run starts it: under a root kept across scene loads.</summary>
    protected void AddSoundService()
    {
        var root = new SceneNode("Persistent");
        game.engine.KeepAcrossSceneLoads(root);
        options = root.AddChild("Options").AddComponent<OptionView>();
        options.musicVolume = root.AddChild("Music Slider").AddComponent<UISlider>();
        options.soundVolume = root.AddChild("Sound Slider").AddComponent<UISlider>();
        sound = SoundManagerTemplate.Add(root, options);
    }

    /// <summary>Loads a ride environment scene (empty here: only its index and name matter to sound).</summary>
    protected void LoadRideScene(int index)
    {
        game.engine.scenes.Register(index, "Environment" + index, static () => { });
        game.engine.scenes.LoadScene(index);
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
