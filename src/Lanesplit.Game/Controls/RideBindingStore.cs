using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Controls;

/// <summary>
/// The bindings in force: read from the store at boot (a missing map means the defaults; a damaged one
/// falls back to them with a warning and is kept aside), handed to the engine's input, and stored on
/// each change. The input turns keys into actions before anything in the frame reads them.
/// </summary>
public static class RideBindingStore
{
    public static RideBindings current { get; private set; } = RideBindings.Defaults();

    static RideBindingStore() => StaticResets.Register(static () => current = RideBindings.Defaults());

    public static void Load(InputState input)
    {
        var store = GameServices.store;
        current = RideBindings.Defaults();
        if (store.HasKey(StoredKeys.RIDE_BINDINGS))
        {
            string text = store.GetString(StoredKeys.RIDE_BINDINGS);
            var read = RideBindingsText.Parse(text, out string problem);
            if (read != null) current = read;
            else
            {
                Log.Warning($"Keys and buttons: the stored map is not usable ({problem}); the default keys are used, the old map is kept under {StoredKeys.RIDE_BINDINGS_BROKEN}.");
                store.SetString(StoredKeys.RIDE_BINDINGS_BROKEN, text);
                store.DeleteKey(StoredKeys.RIDE_BINDINGS);
            }
        }
        input.BindActions(current.ByAction());
    }

    /// <summary>Puts <paramref name="bindings"/> in force and stores them.</summary>
    public static void Change(InputState input, RideBindings bindings)
    {
        current = bindings.Copy();
        input.BindActions(current.ByAction());
        GameServices.store.SetString(StoredKeys.RIDE_BINDINGS, RideBindingsText.Format(current));
    }
}
