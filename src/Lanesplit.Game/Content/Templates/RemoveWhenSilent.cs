using Lanesplit.Platform.Audio;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Templates;

/// <summary>Switches a one-shot sound's node off once its source has played to the end, which hands a pooled copy back.</summary>
public sealed class RemoveWhenSilent : Behaviour
{
    AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source == null || !source.isPlaying) node.SetActive(false);
    }
}
