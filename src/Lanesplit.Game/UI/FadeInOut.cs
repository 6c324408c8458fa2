using System.Collections;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>Hides its own node 1.2 s of game time after each activation (short-lived notices).</summary>
public sealed class FadeInOut : Behaviour
{
    static readonly WaitForSeconds showTime = new(1.2f);

    protected override void OnEnable() => StartRoutine(WaitNDestroy());

    IEnumerator WaitNDestroy()
    {
        yield return showTime;
        node.SetActive(false);
    }
}
