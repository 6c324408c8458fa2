using Lanesplit.Game.Achievements;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// Scene 0, the menus and the garage. Its <see cref="MainInitializer"/> makes the persistent root
/// "MainParent" from a template assembled here from parts; each part hangs its managers or screens
/// under the template's root.
/// </summary>
public static class MainMenuScene
{
    public const string NAME = "MainMenu";

    /// <summary>
    /// The parts of the persistent root, in wake-up order. Whatever listens to onUpdatePlayerMoney must
    /// come before the stored records, which announce the loaded money as they wake.
    /// </summary>
    static readonly Action<SceneNode>[] mainParentParts =
    [
        AddGameState,
        AddSound,
        UserInterfaceBuilder.Build,
        GarageStageBuilder.Build, // after the screens, whose environment buttons it takes
        AddStoredRecords,
        AddAchievements,
    ];

    public static void Build()
    {
        var holder = new SceneNode(nameof(MainInitializer));
        holder.SetActive(false); // the template is wired before the initializer wakes
        // Back from a ride the root already exists: its template (bike templates included) is not made again.
        var initializer = holder.AddComponent<MainInitializer>();
        if (Engine.Current?.Find(MainInitializer.MAIN_PARENT_NAME) == null) initializer.mainParent = BuildMainParentTemplate();
        holder.SetActive(true);
    }

    static SceneNode BuildMainParentTemplate()
    {
        var root = SceneNode.Template(MainInitializer.MAIN_PARENT_NAME);
        root.AddComponent<DontDestroy>();
        foreach (var part in mainParentParts) part(root);
        return root;
    }

    static void AddGameState(SceneNode root) => root.AddChild(nameof(GameManager)).AddComponent<GameManager>();

    static void AddSound(SceneNode root) => SoundManagerTemplate.Add(root);

    static void AddStoredRecords(SceneNode root) => root.AddChild(nameof(DataManager)).AddComponent<DataManager>();

    static void AddAchievements(SceneNode root) => root.AddChild(nameof(GameCentreManager)).AddComponent<GameCentreManager>();
}
