using Lanesplit.Platform.Audio;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Templates;

/// <summary>Removes a one-shot sound's node once its source has played to the end.</summary>
public sealed class RemoveWhenSilent : Behaviour
{
    AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (source == null || !source.isPlaying) Destroy(node);
    }
}
