namespace Knockabout.Frame.Startup;

/// <summary>A hub that outlives the scenes and takes the parts of the one that runs, in one record.</summary>
public interface ISceneBound<in TRefs>
{
    /// <summary>The scene starts: its parts are handed over.</summary>
    void Bind(TRefs refs);

    /// <summary>The scene goes: its parts are taken back (a scene bound since then keeps its own).</summary>
    void Unbind(TRefs refs);
}
