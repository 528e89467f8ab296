/*
 * Sets how stripes are laid out: Horizontal from top to bottom, Vertical from hoist to fly.
 */
namespace Knockabout.Settings;

public enum FlagStripeDirection
{
    Horizontal = 0,
    Vertical = 1,
}
