/*
 * Checks how CharactersNamesAndFlagsLogic settles the player's country, loads opponent names and
 * keeps a name-and-flag view per fighter. Apart from the static ViewOffset, the tests do not call
 * the logic: they change LevelsFeature or give the hub a new fighter set, then read the views back
 * from the hub or the fighter. Level state and tutorial flag are read when a set arrives, so a
 * test has to put them in place before SetAllCharacters. View timing, placement and destruction
 * need the host to run on.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class CharactersNamesAndFlagsLogicTests
{
    private readonly FighterRig rig;
    private readonly LevelsFeature levels;
    private readonly CharactersNamesAndFlagsLogic logic;

    /// <summary>
    /// xUnit uses this public constructor for each test case. The private one lets a test build a
    /// second instance with a region of its own.
    /// </summary>
    public CharactersNamesAndFlagsLogicTests() : this("") { }

    private CharactersNamesAndFlagsLogicTests(string region)
    {
        rig = new FighterRig(region);
        using (rig.Engine.BeginBuild())
        {
            levels = rig.Engine.CreateObject("Levels").AddComponent<LevelsFeature>();
            // While the controls tutorial is unfinished no views are made, so without this the
            // tests that expect a view would find none.
            levels.isControlsTutorialCompleted = true;
            logic = rig.Engine.CreateObject("NamesAndFlags").AddComponent<CharactersNamesAndFlagsLogic>();
        }
    }

    private CharactersFeature Hub => rig.Characters;

    /// <summary>
    /// A region wins over the stored code and keeps its letter case ("DE"). The stored code
    /// survives only when the region is empty, and "us" is used when both are.
    /// </summary>
    [Theory]
    [InlineData("", "", "us")]
    [InlineData("", "DE", "DE")]
    [InlineData("fr", "", "fr")]
    [InlineData("fr", "BR", "BR")]
    public void ThePlayersCountryComesFromTheRegionWithUsAsDefault(string stored, string region, string expected)
    {
        // The region is fixed when the rig is built, so the test works on a new instance and
        // leaves its own fields alone.
        var test = new CharactersNamesAndFlagsLogicTests(region);
        test.Hub.playerCountryCode = stored;
        var raised = 0;
        test.Hub.OnPlayerCountryCodeSet += () => raised++;

        test.levels.Init();

        Assert.Equal(expected, test.Hub.playerCountryCode);
        // The code is seeded before the listener is added, so both events come from Init,
        // whichever source supplied the country.
        Assert.Equal(2, raised);
    }

    [Fact]
    public void TheStartLoadsTheOpponentNamesOfTheContent()
    {
        levels.Init();
        Assert.True(Hub.namesAndCountryCodes.Length >= 300);
        Assert.All(Hub.namesAndCountryCodes, e => Assert.False(string.IsNullOrWhiteSpace(e.countryCode)));
    }

    [Fact]
    public void ABattleMakesAViewPerFighterAndShowsOnlyThePlayersForTheStartDelay()
    {
        // The views are made while the set is being handled, so the state must already be Running
        // at that point.
        levels.state = EnumLevelState.Running;
        var player = Fighter("brick", isPlayer: true, name: "Rocky", country: "de");
        var enemy = Fighter("duke", isPlayer: false, name: "Mia", country: "fr");
        Hub.playerName = "Rocky";

        Hub.SetAllCharacters([player, enemy]);

        Assert.Equal(2, Hub.countyAndNameViews.Count);
        Assert.Equal(("Rocky", "de", true), Shown(player));
        // The enemy's view exists and is filled in from the start, but is inactive.
        Assert.Equal(("Mia", "fr", false), Shown(enemy));
        // The extra 0.1 s carries the clock past the end of the delay, when the player's view is
        // hidden too.
        rig.Host.RunSeconds(levels.settings.startBattleDelay + 0.1f);
        Assert.False(player.countryAndNameView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ANewSetShowsThePlayersViewForTheWholeDelayAgain()
    {
        levels.state = EnumLevelState.Running;
        Hub.SetAllCharacters([Fighter("brick", isPlayer: true, name: "Rocky", country: "us")]);
        // Leaves 0.5 s on the delay started by the first set.
        rig.Host.RunSeconds(levels.settings.startBattleDelay - 0.5f);
        var player = Fighter("brick", isPlayer: true, name: "Rocky", country: "us");

        Hub.SetAllCharacters([player]);
        // One second runs past the end of the old delay by 0.5 s. If the old countdown still acted
        // on the new set, the view would be hidden by now. The check needs a startBattleDelay
        // above 1 s, or the new delay would run out as well.
        rig.Host.RunSeconds(1f);

        Assert.True(player.countryAndNameView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APlayerWithoutANameShowsTheLocalizedDefault()
    {
        levels.state = EnumLevelState.Running;
        var player = Fighter("brick", isPlayer: true, name: "", country: "us");
        Hub.SetAllCharacters([player]);
        // For an empty name the view holds the localization term itself, and shownNameIsTerm marks
        // it as a key, not a literal name.
        Assert.Equal(CharactersNamesAndFlagsLogic.PlayerNameTerm, player.countryAndNameView!.shownName);
        Assert.True(player.countryAndNameView.shownNameIsTerm);
    }

    [Fact]
    public void DuringTheTutorialNoViewIsMadeAndOldOnesStay()
    {
        levels.state = EnumLevelState.Running;
        Hub.SetAllCharacters([Fighter("brick", isPlayer: true, name: "Rocky", country: "us")]);
        var oldView = Hub.countyAndNameViews.Single();
        levels.isControlsTutorialCompleted = false;

        Hub.SetAllCharacters([Fighter("brick", isPlayer: true, name: "Rocky", country: "us")]);
        // Destruction is deferred, so without this step the check that the old view is still alive
        // would prove nothing.
        rig.Host.Step();

        Assert.Equal([oldView], Hub.countyAndNameViews);
        Assert.False(oldView.IsDestroyed);
    }

    [Fact]
    public void OutsideABattleTheOldViewsGoAndNoneIsMade()
    {
        levels.state = EnumLevelState.Running;
        Hub.SetAllCharacters([Fighter("brick", isPlayer: true, name: "Rocky", country: "us")]);
        var oldView = Hub.countyAndNameViews.Single();
        // Unlike the tutorial case, a set that arrives outside a battle clears the old views as
        // well as making no new ones.
        levels.state = EnumLevelState.Lobby;

        Hub.SetAllCharacters([Fighter("brick", isPlayer: true, name: "Rocky", country: "us")]);
        rig.Host.Step();

        Assert.Empty(Hub.countyAndNameViews);
        Assert.True(oldView.IsDestroyed);
    }

    /// <summary>
    /// Tall is decided before full head, so a helm that is both gets the tall offset. A full-head
    /// helm that is not tall leaves the plain offset, and a broken helm counts as no helm even when
    /// tall.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, "plain")]
    [InlineData(true, false, false, false, "helm")]
    [InlineData(true, true, false, false, "plain")]
    [InlineData(true, false, true, false, "tall")]
    [InlineData(true, true, true, false, "tall")]
    [InlineData(true, false, true, true, "plain")]
    [InlineData(true, false, false, true, "plain")]
    public void TheViewRisesAboveWornHelms(bool helm, bool fullHead, bool tall, bool broken, string offset)
    {
        var fighter = rig.Fighter();
        if (helm) Wear(fighter, fullHead, tall, broken);
        var expected = offset switch
        {
            "helm" => Hub.settings.levelViewWithHelmOffset,
            "tall" => Hub.settings.levelViewWithTallHelmOffset,
            _ => Hub.settings.levelViewOffset,
        };
        Assert.Equal(expected, CharactersNamesAndFlagsLogic.ViewOffset(fighter, Hub.settings));
    }

    [Fact]
    public void ViewsSitAboveTheHelmPointFacingAlongTheCamera()
    {
        var lens = rig.Engine.CreateObject("Camera").AddComponent<Camera>();
        levels.Bind(new LevelsSceneRefs { camera = lens });
        levels.state = EnumLevelState.Running;
        var camera = lens.Transform;
        // The camera is turned on purpose, so the facing check compares against a chosen
        // direction.
        camera.LookAt(new Vector3(1, 0, 0));
        var player = Fighter("brick", isPlayer: true, name: "Rocky", country: "us");
        player.helmPoint = rig.Engine.CreateObject("HelmPoint", player.SceneObject).Transform;
        player.Transform.Position = new Vector3(3, 0, 5);
        player.helmPoint.LocalPosition = new Vector3(0, 1.6f, 0);
        Hub.SetAllCharacters([player]);

        // Views are placed as frames run, so position and facing are read only after a step.
        rig.Host.Step();

        var view = player.countryAndNameView!.transformToMove!;
        // The fighter at (3, 0, 5) plus the helm point's local height of 1.6 gives (3, 1.6, 5). No
        // helm is worn, so the plain offset is added.
        AssertNear(new Vector3(3, 1.6f, 5) + Hub.settings.levelViewOffset, view.Position);
        AssertNear(camera.Forward, view.Forward);
    }

    private CharacterRefs Fighter(string id, bool isPlayer, string name, string country)
    {
        var fighter = rig.Fighter(id, isPlayer);
        fighter.name = name;
        fighter.countryCode = country;
        // Flag names are lower case, so tests pass lower-case codes and can expect the same text
        // back as the flag's name.
        fighter.countryFlag = Hub.GetCountryFlag(country);
        return fighter;
    }

    /// <summary>
    /// Also checks that the view points back to its fighter, so a view handed to the wrong fighter
    /// fails here before name or flag are compared.
    /// </summary>
    private static (string, string?, bool) Shown(CharacterRefs fighter)
    {
        var view = fighter.countryAndNameView!;
        Assert.Same(fighter, view.character);
        return (view.shownName, view.shownFlag?.name, view.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds the helm from bare components and adds it to the fighter's list directly, so the
    /// offset can be tested without the clothes logic.
    /// </summary>
    private void Wear(CharacterRefs fighter, bool fullHead, bool tall, bool broken)
    {
        var worn = rig.Engine.CreateObject("Helm", fighter.SceneObject);
        var cloth = worn.AddComponent<ClothRefs>();
        cloth.type = EnumClothType.Helm;
        cloth.helm = worn.AddComponent<HelmRefs>();
        cloth.helm.isFullHead = fullHead;
        cloth.helm.isTall = tall;
        cloth.helm.isBroken = broken;
        fighter.cloths.Add(cloth);
    }

    /// <summary>
    /// Compares by distance, because rotated and summed float vectors seldom match exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
