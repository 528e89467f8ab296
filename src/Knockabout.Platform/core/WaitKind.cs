/*
 * Classifies a Wait; its factories attach a condition for Until and While.
 */
namespace Knockabout.Platform.Core;

internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, EndOfFrame, FixedStep, Until, While }
