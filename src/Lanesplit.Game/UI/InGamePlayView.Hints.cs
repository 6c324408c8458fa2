using System.Collections;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The first-ride hints of a fresh install: one for the first three seconds of the ride (naming the
// steer and brake keys as bound), and one that
// freezes the ride the first time it goes above 100 km/h, until a tap, a click or a key lets it go on.
public sealed partial class InGamePlayView
{
    /// <summary>[0] the hint of the first seconds; [1] the hint that freezes the ride above 100 km/h.</summary>
    public List<SceneNode> instructions = new();
    /// <summary>The first-ride hints are still due.</summary>
    public bool showInstructions;
    /// <summary>The first hint's line naming the steer and brake keys as bound.</summary>
    public UILabel? firstHintKeys;

    static readonly WaitForSeconds firstHintTime = new(3f);

    void StartHints()
    {
        showInstructions = !GameServices.store.HasKey(StoredKeys.IS_FOR_THE_FIRST_TIME);
        if (showInstructions) StartRoutine(ShowInstructions());
    }

    IEnumerator ShowInstructions()
    {
        if (firstHintKeys != null) firstHintKeys.text = KeysHint(RideBindingStore.current);
        Hint(0)?.SetActive(true);
        yield return firstHintTime;
        Hint(0)?.SetActive(false);
    }

    /// <summary>The first stretch above 100 km/h: the ride freezes with the hint, once per install.</summary>
    void FreezeForSecondHint()
    {
        Time.timeScale = 0f;
        showInstructions = false;
        Hint(0)?.SetActive(false);
        Hint(1)?.SetActive(true);
        GameServices.store.SetInt(StoredKeys.IS_FOR_THE_FIRST_TIME, 1);
        game.isGamePause = false;
    }

    bool isFrozenByHint => Hint(1) is { activeSelfFlag: true } && Time.timeScale == 0f;

    // Nothing else lifts the freeze: a tap, a click or any key sets the time scale back, and the
    // refresh routine hides the hint a moment later.
    protected override void Update()
    {
        if (isFrozenByHint && IsAnyPress(engine.input)) Time.timeScale = 1f;
    }

    static bool IsAnyPress(InputState input)
    {
        if (input.anyKeyDown) return true;
        for (int i = 0; i < input.touchCount; i++)
            if (input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    /// <summary>"Steer with Left / A and Right / D, brake with Down / S": the keys as bound now.</summary>
    public static string KeysHint(RideBindings bindings) =>
        $"Steer with {Keys(bindings, RideAction.SteerLeft)} and {Keys(bindings, RideAction.SteerRight)}, brake with {Keys(bindings, RideAction.Brake)}";

    static string Keys(RideBindings bindings, RideAction action)
    {
        var keys = bindings.KeyboardKeysOf(action);
        return keys.Length == 0 ? KeyMap.NameOf(Key.None) : string.Join(" / ", Array.ConvertAll(keys, KeyMap.NameOf));
    }

    SceneNode? Hint(int index) => index < instructions.Count ? instructions[index] : null;
}
