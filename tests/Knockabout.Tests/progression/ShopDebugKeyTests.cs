/*
 * Presses P through a scripted input and checks that one step adds 0.3 cloth progress in debug
 * mode and nothing otherwise.
 */
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Progression;

namespace Knockabout.Tests.Progression;

public class ShopDebugKeyTests
{
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0f)]
    public void KeyPAddsClothProgressOnlyInDebugMode(bool debugMode, float expected)
    {
        var input = new ScriptedInput();
        var engine = new Engine(input);
        var shop = engine.CreateObject("shop").AddComponent<ShopFeature>();
        var host = new HeadlessHost(engine);
        // This step passes before the flag and the key are set, so only the second can react.
        host.Step();
        DebugSettings.Of(engine).debugMode = debugMode;
        input.Press(Key.P);
        host.Step();
        Assert.Equal(expected, shop.openClothProgress, 3);
    }
}
