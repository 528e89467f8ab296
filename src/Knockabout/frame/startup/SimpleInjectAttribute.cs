using System;

namespace Knockabout.Frame.Startup;

/// <summary>Marks a field to be filled with the registered feature of exactly the field's type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SimpleInjectAttribute : Attribute { }
