/*
 * Tours the fighter, clothes and coin shops in one long script, pressing buttons by keyboard focus
 * through Activate. The test records everything first, then launches and runs, so the lambdas find
 * their views only when their step is reached. The sections build on each other: the purchase
 * empties the purse, and the coin shop's checks count up from that zero. Changing the starting
 * money, the starting fighter or the order of sections therefore shifts later expectations too.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Content;

/// <summary>
/// The shops in a real window, by the keyboard alone: a fighter previewed and left with Escape, one bought
/// with exactly enough coins, a cloth opened and worn, the clothes hint closed alone by Escape, and the coin
/// shop paying for a watched stand-in ad and nothing for one closed early.
/// </summary>
[Collection("Window")]
public class ShopWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-shop-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [WindowFact]
    public void EveryShopWorksByTheFocusKeys()
    {
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        // The 500 coins are exactly what the second fighter costs, which the later check for 0
        // coins relies on. Starting as brick makes zippy the next fighter along.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(TestGame.NoDailyRewardToday(new StoredData { isTutorialComplete = true, battlesCount = 3, money = 500, playerCharacterId = "brick" })));
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        ShopFeature Shop() => engine.FindFirst<ShopFeature>()!;
        CharactersFeature Characters() => engine.FindFirst<CharactersFeature>()!;
        var characterShop = () => Shop().SceneRefs.shopWithCharactersView!;
        // Recording is split into several statements because Activate is not a method of the
        // script; each call appends to the same script in order.
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && Levels().cameraDollyTrackDone, "the lobby is up", 900)
            .Wait(20)
            .Screenshot("lobby");
        Activate(script, engine, () => Levels().SceneRefs.bottomLobbyMenuView!.openSkinShopBtn!);
        script.Until(() => characterShop().view!.State == ViewState.Visible, "the character shop is open", 120);
        Activate(script, engine, () => characterShop().nextBtn!);
        // A preview changes the current fighter's id but leaves it unselected. Escape must restore
        // both the id and the selection.
        script.Wait(30)
            .Expect(() => Characters().playerCharacterId == "zippy" && !Characters().isPlayerCharacterSelected, "next did not preview zippy")
            .Screenshot("preview")
            .Press(Key.Escape)
            .Wait(20)
            .Expect(() => Characters().playerCharacterId == "brick" && Characters().isPlayerCharacterSelected, "Escape did not bring brick back");
        Activate(script, engine, () => Levels().SceneRefs.bottomLobbyMenuView!.openSkinShopBtn!);
        script.Until(() => characterShop().view!.State == ViewState.Visible, "the character shop is open again", 120);
        // Leaving the preview went back to brick, so next is pressed again to reach zippy before
        // buying.
        Activate(script, engine, () => characterShop().nextBtn!);
        script.Wait(10);
        Activate(script, engine, () => characterShop().buyBtn!);
        // Checks the purse, the worn fighter and the ownership together, since a purchase has to
        // change all three.
        script.Wait(20)
            .Expect(() => Shop().money == 0 && Characters().playerCharacterId == "zippy" && Shop().IsCharacterOwned("zippy"),
                "buying with exactly enough did not leave 0 coins and zippy");
        Activate(script, engine, () => Levels().SceneRefs.bottomLobbyMenuView!.openClothesShopBtn!);
        // The filling is added in two parts of 0.6, with a picture between them. Only after the
        // second is the cloth expected to be open and on the player, where an index of 0 or more
        // means it is worn.
        script.Until(() => Shop().SceneRefs.shopWithClothesView!.view!.State == ViewState.Visible, "the clothes shop is open", 120)
            .Do(() => Shop().AddOpenClothProgress(0.6f))
            .Wait(10)
            .Screenshot("clothes-filling")
            .Do(() => Shop().AddOpenClothProgress(0.6f))
            .Wait(30)
            .Expect(() => Shop().IsClothOpened("gloves_red") && Array.IndexOf(Characters().clothesIdsOnPlayer, "gloves_red") >= 0,
                "the first cloth did not open and get worn")
            .Screenshot("clothes-opened");
        Activate(script, engine, () => Shop().SceneRefs.shopWithClothesView!.infoBtn!);
        // Escape is pressed twice with a check after each: the first may close only the hint and
        // must leave the clothes shop open, the second closes the shop.
        script.Until(() => Shop().SceneRefs.clothHintInfo!.view!.State == ViewState.Visible, "the hint is up", 120)
            .Screenshot("hint")
            .Press(Key.Escape)
            .Wait(20)
            .Expect(() => !Shop().SceneRefs.clothHintInfo!.view!.IsVisible && Shop().openedShopPart == EnumShopPart.Clothes,
                "the first Escape did more than close the hint")
            .Press(Key.Escape)
            .Wait(20)
            .Expect(() => Shop().openedShopPart == EnumShopPart.None, "the second Escape did not close the clothes shop");
        Activate(script, engine, () => Shop().SceneRefs.moneyView!.btn!);
        // The offer's object becomes active once an ad can be shown, so waiting for it keeps the
        // next activation from looking for a button that is not there yet.
        script.Until(() => Shop().SceneRefs.iapsView!.view!.State == ViewState.Visible, "the coin shop is open", 120)
            .Until(() => Shop().SceneRefs.iapsView!.moneyForAdsOffer.offerObj!.ActiveSelf, "an ad is ready", 600)
            .Screenshot("coins");
        Activate(script, engine, () => Shop().SceneRefs.iapsView!.moneyForAdsOffer.getBtn!);
        script.Until(() => LocalAdMediation.Of(engine).CurrentShow != null, "the ad shows", 300)
            .Wait(30)
            .Screenshot("ad");
        // The close button is held as a plain rectangle, so its Button component is fetched for
        // the comparison with the focus.
        Activate(script, engine, () => engine.FindFirst<Knockabout.Content.Screens.RewardedAdScreen>()!.closeButton!.GetComponent<Button>()!);
        // The pause after the ad has gone gives a late payment time to arrive, so the check for 0
        // coins would catch it.
        script.Until(() => LocalAdMediation.Of(engine).CurrentShow == null, "the ad closed early is gone", 120)
            .Wait(60)
            .Expect(() => Shop().money == 0, "an ad closed early paid")
            .Until(() => Shop().SceneRefs.iapsView!.moneyForAdsOffer.offerObj!.ActiveSelf, "another ad is ready", 600);
        Activate(script, engine, () => Shop().SceneRefs.iapsView!.moneyForAdsOffer.getBtn!);
        // Waits first for the ad to appear and then for it to go. Without the first wait the
        // second would pass at once, as no ad is showing just after the button is pressed. Nothing
        // closes this one, so it plays out, and the purse goes from 0 to 150.
        script.Until(() => LocalAdMediation.Of(engine).CurrentShow != null, "the second ad shows", 300)
            .Until(() => LocalAdMediation.Of(engine).CurrentShow == null, "the ad is over", 900)
            .Wait(60)
            .Expect(() => Shop().money == 150, "a watched ad did not pay 150 coins")
            .Screenshot("paid")
            .Press(Key.Escape).Wait(20)
            .Do(() => { Levels().lastLevelWon = true; Levels().SetState(EnumLevelState.LevelComplete); })
            .Wait(120)
            .Expect(() => Shop().SceneRefs.moneyView!.view!.IsVisible && !Shop().SceneRefs.moneyView!.btn!.SceneObject.ActiveSelf,
                "after a battle the counter is not shown without its plus button")
            .Screenshot("complete");
        GameApp.Launch(engine);

        script.Run(maxFrames: 6000);
        Directory.Delete(folder, true);
    }

    /// <summary>Tab until the ring is on the button, then Enter: the way a keyboard player reaches it.</summary>
    private static void Activate(WindowScript script, Engine engine, Func<Button> target)
    {
        // Made once for each Activate call and kept by the lambda between its polls, so every
        // search starts with a Tab.
        var presses = 0;
        script.Until(() =>
            {
                // Focus and target are both looked up at each poll, so the button may appear or be
                // replaced while the search goes on.
                var focus = UISystem.Of(engine).KeyboardFocus;
                if (focus.Current == target()) return true;
                // Tab goes out on every second poll only, on the counts 0, 2, 4 and so on. The
                // poll between lets the ring move before the next press, so it does not run past
                // the target; 120 polls make at most 60 Tabs.
                if (presses++ % 2 == 0) script.Input.Press(Key.Tab);
                return false;
            }, "the ring is on the button", 120)
            .Press(Key.Enter)
            .Wait(2);
    }
}
