using System.Numerics;

namespace Knockabout.Settings;

/// <summary>How a skin looks on the shared fighter body: colours (RGBA, 0 to 1) and proportions.</summary>
public sealed class SkinLookSettings
{
    public Vector4 bodyColour = Vector4.One;
    public Vector4 accentColour = Vector4.One;
    public Vector4 skinColour = new(0.96f, 0.80f, 0.66f, 1f);
    public Vector4 hairColour = new(0.2f, 0.15f, 0.1f, 1f);

    /// <summary>Scale of the torso and limbs; wider or taller bodies give each skin its own silhouette.</summary>
    public Vector3 bodyScale = Vector3.One;

    public float headScale = 1f;

    /// <summary>The head piece built on top of the head ("Mohawk", "Bun", "Horns", ... or empty for none).</summary>
    public string hairStyle = "";
}
