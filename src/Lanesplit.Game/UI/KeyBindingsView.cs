using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The "Keys and buttons" page: a button per action and slot shows its key; clicking one listens for
/// the next key (or pad button, in the pad column), which takes the slot. A key that another action had
/// swaps with it, and the status line says so. Escape stops listening and changes nothing; the menus'
/// own keys stay theirs, so a key shared with them still moves the menus.
/// </summary>
public sealed class KeyBindingsView : Behaviour
{
    /// <summary>The slot buttons by action and slot (action × SLOTS + slot), and their labels.</summary>
    public List<UIButton> slotButtons = new();
    public List<UILabel> slotLabels = new();
    /// <summary>The buttons' faces: the listening one lights up.</summary>
    public List<UISprite> slotFaces = new();
    public Color32 keyColor, padColor, listeningColor;
    public UILabel? status;

    public const string READY = "Select a slot, then press the new key or pad button";

    int listening = -1;
    int listenFrame;

    public bool isListening => listening >= 0;

    protected override void OnEnable()
    {
        listening = -1;
        Refresh();
        SetStatus(READY);
    }

    /// <summary>The clicked slot listens for its new key from the next frame on (the key or click that chose it does not count).</summary>
    public void Listen(UIButton? button)
    {
        int index = button == null ? -1 : slotButtons.IndexOf(button);
        if (index < 0) return;
        listening = index;
        listenFrame = Time.frameCount;
        Refresh();
        var (action, slot) = SlotAt(index);
        string what = slot == RideBindings.PAD_SLOT ? "pad button" : "key";
        var now = RideBindingStore.current[action, slot];
        string keep = now == Key.None ? "Esc leaves it empty" : "Esc keeps " + KeyMap.NameOf(now);
        SetStatus($"Press the new {what} for {RideActions.NameOf(action)}; {keep}");
    }

    /// <summary>The back key: stops listening when listening; true when it did.</summary>
    public bool CancelListening()
    {
        if (!isListening) return false;
        listening = -1;
        Refresh();
        SetStatus("Nothing changed");
        return true;
    }

    public void ResetToDefaults()
    {
        listening = -1;
        RideBindingStore.Change(engine.input, RideBindings.Defaults());
        Refresh();
        SetStatus("Every action is back on its default key and button");
    }

    protected override void Update()
    {
        if (!isListening || Time.frameCount <= listenFrame) return;
        var input = engine.input;
        var (action, slot) = SlotAt(listening);
        foreach (var key in AllKeys)
            if (input.GetKeyDown(key) && RideBindings.Accepts(slot, key))
            {
                Bind(action, slot, key);
                return;
            }
    }

    void Bind(RideAction action, int slot, Key key)
    {
        listening = -1;
        var next = RideBindingStore.current.Copy();
        var old = next[action, slot];
        var moved = next.Bind(action, slot, key);
        RideBindingStore.Change(engine.input, next);
        Refresh();
        string name = RideActions.NameOf(action);
        if (moved is not { } other) SetStatus($"{name}: {KeyMap.NameOf(key)}");
        else if (other.action == action) SetStatus($"{name}: {KeyMap.NameOf(key)} and {KeyMap.NameOf(old)} swapped places");
        else if (old == Key.None) SetStatus($"{KeyMap.NameOf(key)} was on {RideActions.NameOf(other.action)}: moved here, that slot is empty now");
        else SetStatus($"{KeyMap.NameOf(key)} was on {RideActions.NameOf(other.action)}: swapped, it now has {KeyMap.NameOf(old)}");
    }

    void Refresh()
    {
        var bindings = RideBindingStore.current;
        for (int i = 0; i < slotLabels.Count; i++)
        {
            var (action, slot) = SlotAt(i);
            slotLabels[i].text = i == listening ? "Press…" : KeyMap.NameOf(bindings[action, slot]);
            if (i < slotFaces.Count) slotFaces[i].color = i == listening ? listeningColor : slot == RideBindings.PAD_SLOT ? padColor : keyColor;
        }
    }

    void SetStatus(string text)
    {
        if (status != null) status.text = text;
    }

    static (RideAction action, int slot) SlotAt(int index) => (RideActions.All[index / RideBindings.SLOTS], index % RideBindings.SLOTS);

    static readonly Key[] AllKeys = Enum.GetValues<Key>();
}
