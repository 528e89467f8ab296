/*
 * Exercises how won battles open clothes and how the clothes shop shows them and puts them on or
 * takes them off. Progress adds up in rig.shop; each whole unit is spent on the next cloth of the
 * unlock order, which is then worn. Lobby starts a test with nothing opened or worn, and OpenShop
 * shows the shop and returns its cells by cloth id. The tests act through AddOpenClothProgress, a
 * change of level state, the cell buttons or a repeated levels.Init, then compare the opened ids
 * in rig.shop with the worn ids in rig.characters.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Levels;
using Knockabout.Progression;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Progression;

/// <summary>
/// The booted game's own clothes: helms bucket, party, knight and pumpkin, gloves red, quick and spiked; wins
/// open them in the order gloves_red, helm_bucket, gloves_quick, helm_party, helm_knight, gloves_spiked.
/// </summary>
public class ClothesShopTests
{
    private static LobbyRig Lobby()
    {
        var rig = new LobbyRig();
        // Opened clothes, progress and worn clothes are all emptied, so the expected lists and
        // remainders count from zero.
        rig.shop.openedClothes.Clear();
        rig.shop.openClothProgress = 0;
        rig.characters.clothesIdsOnPlayer = [];
        return rig;
    }

    public static TheoryData<float[], string[], string[], float> OpeningRoads => new()
    {
        // progress added step by step, clothes opened from the start, clothes opened by the steps, progress left
        { [0.35f, 0.35f, 0.35f], [], ["gloves_red"], 0.05f },
        { [2.2f], [], ["gloves_red", "helm_bucket"], 0.2f },
        { [1f], ["gloves_red"], ["helm_bucket"], 0f },
        { [1.5f], ["gloves_red", "helm_bucket", "gloves_quick", "helm_party", "helm_knight", "gloves_spiked"], [], 0.5f },
    };

    [Theory]
    [MemberData(nameof(OpeningRoads))]
    public void WholeUnitsOfProgressOpenTheNextClothesAndEachIsWorn(float[] steps, string[] openBefore, string[] opened, float left)
    {
        using var rig = Lobby();
        rig.shop.openedClothes.AddRange(openBefore);
        foreach (var step in steps) rig.shop.AddOpenClothProgress(step);
        // Newly opened ids are appended, so whatever follows the ones given at the start was
        // opened by the steps.
        Assert.Equal(opened, rig.shop.openedClothes.Skip(openBefore.Length));
        // Compared to three decimals, because sums of floats such as 0.35 are not exact.
        Assert.Equal(left, rig.shop.openClothProgress, 3);
        // No row opens two clothes of one kind, so each one can still be worn at the end.
        foreach (var id in opened) Assert.Contains(id, rig.characters.clothesIdsOnPlayer);
    }

    [Fact]
    public void AlwaysOpenedAndUnknownIdsOfTheOrderAreSkipped()
    {
        using var rig = Lobby();
        rig.shop.settings.alwaysOpenedClothIds.Add("gloves_red");
        // The order now begins with an id no cloth has, followed by gloves_red, which needs no
        // opening. One unit must pass over both without being used up and open helm_bucket.
        rig.shop.settings.clothesUnlockOrder.Insert(0, "no_longer_made");
        rig.shop.AddOpenClothProgress(1);
        Assert.Equal(["helm_bucket"], rig.shop.openedClothes);
    }

    [Theory]
    [InlineData(true, true, 0.34f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 0f)]
    public void OnlyAWonBattleAddsProgressAndOnlyWhileWinsOpenClothes(bool won, bool opening, float expected)
    {
        using var rig = Lobby();
        rig.characters.settings.enableClothOpeningByLevelWins = opening;
        rig.shop.settings.clothProgressToAddAtLevelComplete = 0.34f;
        // The result has to be set before the state changes, because entering LevelComplete is
        // what adds the progress.
        rig.levels.lastLevelWon = won;
        rig.levels.SetState(EnumLevelState.LevelComplete);
        Assert.Equal(expected, rig.shop.openClothProgress, 3);
    }

    private static Dictionary<string, ClothAtShopViewRefs> OpenShop(LobbyRig rig)
    {
        rig.shop.SetOpenedShopPart(EnumShopPart.Clothes);
        rig.game.Host.RunSeconds(0.5f);
        // ToDictionary throws on a repeated key, so two cells for one cloth would fail here.
        return rig.shop.SceneRefs.shopWithClothesView!.clothes.ToDictionary(c => c.cloth!.id);
    }

    [Fact]
    public void EachCellShowsLockFillPercentBonusAndTheButtonsOfItsCloth()
    {
        using var rig = Lobby();
        rig.shop.settings.alwaysOpenedClothIds.Add("helm_party");
        rig.shop.openedClothes.Add("gloves_red");
        // 0.375 is exact as a float, so the fill can be compared without tolerance below. It shows
        // on helm_bucket alone among the checked cells, the next cloth to open; gloves_spiked,
        // further on, stays at 0.
        rig.shop.openClothProgress = 0.375f;
        rig.characters.clothesIdsOnPlayer = ["helm_party"];
        var cells = OpenShop(rig);

        // id: locked, fill, percent shown, bonus text, wear shown, take-off shown, worn border, event frame
        var expected = new Dictionary<string, (bool, float, bool, string, bool, bool, bool, bool)>
        {
            ["gloves_red"] = (false, 1, false, "+2", true, false, false, false),
            ["helm_bucket"] = (true, 0.375f, true, "2", false, false, false, false),
            ["helm_party"] = (false, 1, false, "1", false, true, true, true),
            ["gloves_spiked"] = (true, 0, false, "+5", false, false, false, false),
        };
        foreach (var (id, state) in expected)
        {
            var c = cells[id];
            Assert.Equal(state, (c.lockObj!.ActiveSelf, c.clothIcon!.FillAmount, c.progressText!.SceneObject.ActiveSelf, c.bonusText!.Value,
                c.putOnBtn!.SceneObject.ActiveSelf, c.putOffBtn!.SceneObject.ActiveSelf, c.usedBorder!.ActiveSelf, c.eventFrame!.ActiveSelf));
        }
        // 37.5 percent is cut down to 37, not rounded up.
        Assert.Equal("37%", cells["helm_bucket"].progressText!.Value);
    }

    [Fact]
    public void CellsStandInUnlockOrderWithClothesOutsideItLast()
    {
        using var rig = Lobby();
        OpenShop(rig);
        var view = rig.shop.SceneRefs.shopWithClothesView!;
        // Helm_pumpkin is not part of the unlock order, so it comes last.
        string[] order = ["gloves_red", "helm_bucket", "gloves_quick", "helm_party", "helm_knight", "gloves_spiked", "helm_pumpkin"];
        Assert.Equal(order, view.clothes.Select(c => c.cloth!.id));
        // The list and the children of the content object are checked separately: sorting the list
        // alone would leave the cells drawn in another order.
        var content = view.contentCloth!.Transform;
        var drawn = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject.GetComponent<ClothAtShopViewRefs>()!.cloth!.id);
        Assert.Equal(order, drawn);
    }

    [Fact]
    public void WearingAndTakingOffChangesTheWornClothesAndOpeningTheShopClearsTheBadge()
    {
        using var rig = Lobby();
        rig.shop.openedClothes.AddRange(["gloves_red", "gloves_quick"]);
        rig.shop.shopWithClothesHasNewOpenedClothes = true;
        var cells = OpenShop(rig);
        Assert.False(rig.shop.shopWithClothesHasNewOpenedClothes);

        cells["gloves_red"].putOnBtn!.Click();
        // Only one pair of gloves can be worn, so the second press replaces gloves_red and does
        // not add to it.
        cells["gloves_quick"].putOnBtn!.Click();
        Assert.Equal(["gloves_quick"], rig.characters.clothesIdsOnPlayer);
        Assert.True(cells["gloves_quick"].putOffBtn!.SceneObject.ActiveSelf);
        cells["gloves_quick"].putOffBtn!.Click();
        Assert.Empty(rig.characters.clothesIdsOnPlayer);
    }

    [Fact]
    public void TheNewYearSetIsOpenedAndWornOnceInPlaceOfItsKindAndStaleIdsAreSkipped()
    {
        using var rig = Lobby();
        rig.shop.settings.putOnNewYearClothes = true;
        rig.shop.settings.newYearClothes.AddRange(["helm_pumpkin", "retired_scarf"]);
        rig.characters.playerSantaHelmPutOnFirstTime = false;
        // One worn id for each case: helm_bucket gives way to the pumpkin helm of the same kind,
        // gloves_red is of another kind and stays, and retired_hat is unknown and drops out.
        // Retired_scarf in the New Year list must be skipped as well.
        rig.characters.clothesIdsOnPlayer = ["helm_bucket", "gloves_red", "retired_hat"];

        rig.levels.Init();
        Assert.Equal(["gloves_red", "helm_pumpkin"], rig.characters.clothesIdsOnPlayer);
        Assert.True(rig.characters.playerSantaHelmPutOnFirstTime);
        Assert.Contains("helm_pumpkin", rig.shop.openedClothes);
        // Clothes opened this way do not raise the shop's badge for new clothes.
        Assert.False(rig.shop.shopWithClothesHasNewOpenedClothes);

        // The helm is taken off by hand. As the first-time flag is now set, a second Init must
        // leave that choice alone.
        rig.characters.clothesIdsOnPlayer = ["gloves_red"];
        rig.levels.Init();
        Assert.Equal(["gloves_red"], rig.characters.clothesIdsOnPlayer);
    }

    [Fact]
    public void AnOpenedClothTheSettingsDoNotHoldIsWornByNoOne()
    {
        using var rig = Lobby();
        rig.characters.clothesIdsOnPlayer = ["gloves_red"];
        // Opening a cloth normally puts it on; an id without settings must leave the worn list
        // untouched.
        rig.shop.OpenCloth("retired_scarf");
        Assert.Equal(["gloves_red"], rig.characters.clothesIdsOnPlayer);
    }

    [Fact]
    public void ANewPlayerGetsTheBaseFighter()
    {
        using var rig = Lobby();
        // With no bought fighter the player looks new, so the second Init has to hand out the base
        // one.
        rig.shop.boughtSkins.Clear();
        rig.levels.Init();
        Assert.Equal([rig.characters.settings.basePlayerSkinId], rig.shop.boughtSkins);
    }
}
