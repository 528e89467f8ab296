using System.Collections.Generic;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>One breakable bone piece of an x-ray skeleton, with the body parts it stands for (a designer's label).</summary>
public sealed class DestructionBodyPartSettings
{
    public DestructionObjectRef? destructionObject;
    public List<EnumBodyPart> type = new();
}
