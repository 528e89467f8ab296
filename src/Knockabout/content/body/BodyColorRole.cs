namespace Knockabout.Content.Body;

/// <summary>Which colour of a skin a body piece wears.</summary>
public enum BodyColorRole
{
    Skin,
    Shirt,
    Pants,
    Shoes,
    Gloves,
    Hair,
    Accent,
    Eyes,
}
