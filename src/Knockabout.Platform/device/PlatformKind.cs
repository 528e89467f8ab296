/*
 * Platforms an IDevice can report; DesktopDevice reports Desktop unless its initialiser sets
 * another.
 */
namespace Knockabout.Platform.Device;

public enum PlatformKind { Desktop, Android, IPhone, Editor }
