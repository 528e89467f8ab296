/*
 * Selects which collision callback the dispatcher calls for a contact event.
 */
namespace Knockabout.Platform.Physics;

internal enum ContactKind
{
    Exit,
    Enter,
    Stay,
}
