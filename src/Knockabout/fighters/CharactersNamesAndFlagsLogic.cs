/*
 * Prepares opponent names and the player's country when the levels feature initializes, then looks
 * after the name and flag views. A new fighter set reaches SpawnViews, which rebuilds the views
 * and starts the timer that hides them. LateUpdate keeps them over the fighters and facing along
 * the camera, hidden ones included. The views are listed in the hub and also linked from their
 * fighters; HideViews goes by the fighters' links. ViewOffset is shared with the level badges, so
 * a change there moves both.
 */
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Loads the opponent names, sets the player's country from the device's region, and keeps a name and
/// flag view over each fighter of a battle, the player's shown for the first seconds.
/// </summary>
public sealed class CharactersNamesAndFlagsLogic : Component
{
    public const string DefaultCountryCode = "us";
    public const string PlayerNameTerm = "player_name";

    /// <summary>
    /// Used when the hub has no countryAndNameViewTemplate, so CreateView still has something to
    /// instantiate.
    /// </summary>
    private static readonly Template BareViewTemplate = new("CountryAndNameView", BuildBareView);

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;
    private Routine? hideViews;

    public void GameStarted()
    {
        GetPlayerCountryCode();
        var text = ContentFiles.ReadText(characters.settings.opponentNamesAndCountriesTextAsset);
        characters.namesAndCountryCodes = OpponentNamesParser.Parse(text);
    }

    /// <summary>
    /// A code is stored before the region is read, so an empty region has something to fall back
    /// on. A saved "de" survives an empty region, no saved code gives "us", and a region that is
    /// not empty replaces either.
    /// </summary>
    public void GetPlayerCountryCode()
    {
        characters.SetPlayerCountryCode(string.IsNullOrEmpty(characters.playerCountryCode)
            ? DefaultCountryCode
            : characters.playerCountryCode);
        var region = Engine.Device.Region;
        Log.Info("Country code : " + region);
        PlayerCountryReceived(region);
    }

    /// <summary>An empty code keeps the current one; flag lookups lower-case what is stored.</summary>
    public void PlayerCountryReceived(string? countyCode)
    {
        characters.SetPlayerCountryCode(string.IsNullOrEmpty(countyCode) ? characters.playerCountryCode : countyCode);
    }

    public void SpawnViews()
    {
        // Outside a running level the rebuild only removes the old views. Before the controls
        // tutorial is completed, nothing is rebuilt.
        if (levels.isControlsTutorialCompleted) RebuildViews(characters, levels.state == EnumLevelState.Running);
        // A set that follows soon after another (a battle right after the lobby) gets the whole delay.
        StopRoutine(hideViews);
        // The handle is kept so that the next set can stop this timer before starting its own.
        hideViews = DelayedCallUtil.DelayedCall(this, levels.settings.startBattleDelay, HideViews);
    }

    /// <summary>The overhead offset above the helm point: taller for a worn helm, tallest for a tall one.</summary>
    public static Vector3 ViewOffset(CharacterRefs character, CharactersSettings settings)
    {
        var helm = character.GetCloth(EnumClothType.Helm)?.helm;
        if (helm == null || helm.isBroken) return settings.levelViewOffset;
        // Tall is tested before full-head, so a helm that is both gets the tall offset. A
        // full-head helm that is not tall adds no height, just like a broken one or none.
        if (helm.isTall) return settings.levelViewWithTallHelmOffset;
        return helm.isFullHead ? settings.levelViewOffset : settings.levelViewWithHelmOffset;
    }

    protected override void OnEnable()
    {
        levels.OnInit += GameStarted;
        characters.OnAllCharactersSet += SpawnViews;
    }

    protected override void OnDisable()
    {
        levels.OnInit -= GameStarted;
        characters.OnAllCharactersSet -= SpawnViews;
    }

    protected override void LateUpdate()
    {
        foreach (var view in characters.countyAndNameViews)
            if (view.Exists() && view.character.Exists()) Place(view, view.character!, levels.SceneRefs.camera);
    }

    private void RebuildViews(CharactersFeature hub, bool running)
    {
        foreach (var view in hub.countyAndNameViews)
            if (view.Exists()) Engine.Destroy(view.SceneObject);
        hub.countyAndNameViews.Clear();
        if (!running) return;
        foreach (var character in hub.allCharacters)
            if (character.Exists()) hub.countyAndNameViews.Add(CreateView(hub, character));
    }

    private CharacterCountryAndNameViewRefs CreateView(CharactersFeature hub, CharacterRefs character)
    {
        var template = hub.countryAndNameViewTemplate ?? BareViewTemplate;
        var root = template.Instantiate(hub.SceneRefs.countyAndNameViewsParent ?? Transform);
        var view = root.GetComponentInChildren<CharacterCountryAndNameViewRefs>(includeInactive: true)
                   ?? root.AddComponent<CharacterCountryAndNameViewRefs>();
        view.character = character;
        character.countryAndNameView = view;
        // Opponents' views are built and kept in place but start hidden.
        root.SetActive(character.isPlayer);
        var name = character.isPlayer ? PlayerNameText.Clean(character.name) : character.name;
        // The localized term stands in when the player has no stored name or when cleaning leaves
        // nothing of the fighter's name. Opponents' names are shown as they are.
        var useTerm = character.isPlayer && (string.IsNullOrEmpty(hub.playerName) || name.Length == 0);
        view.Show(useTerm ? PlayerNameTerm : name, useTerm, character.countryFlag);
        return view;
    }

    private void HideViews()
    {
        foreach (var character in characters.allCharacters)
            if (character.Exists() && character.countryAndNameView.Exists())
                character.countryAndNameView!.SceneObject.SetActive(false);
    }

    private void Place(CharacterCountryAndNameViewRefs view, CharacterRefs character, Camera? camera)
    {
        var target = view.transformToMove ?? view.Transform;
        // A fighter without a helm point is measured from its own transform, so the view still
        // follows it.
        var anchor = character.helmPoint ?? character.Transform;
        var position = anchor.Position + ViewOffset(character, characters.settings);
        target.Position = position;
        if (!camera.Exists()) return;
        target.LookAt(position + camera!.Transform.Forward, camera.Transform.Up);
        // The label is kept in place only for a view that is switched on; position and facing
        // above are updated regardless.
        if (view.SceneObject.ActiveSelf) view.KeepLabelOver(camera);
    }

    /// <summary>
    /// Makes the root itself the part that Place moves.
    /// </summary>
    private static void BuildBareView(SceneObject root)
    {
        var view = root.AddComponent<CharacterCountryAndNameViewRefs>();
        view.transformToMove = root.Transform;
    }
}
