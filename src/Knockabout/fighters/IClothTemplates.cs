using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The authored look of each cloth: a template whose root carries <see cref="ClothRefs"/> (with its
/// <see cref="HelmRefs"/> or <see cref="GlovesRefs"/>). The authored content implements it.
/// </summary>
public interface IClothTemplates
{
    Template TemplateFor(ClothSettings cloth);
}
