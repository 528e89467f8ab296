/*
 * Severities in rising order, because Log compares them against its minimum.
 */
namespace Knockabout.Platform.Core;

public enum LogLevel { Info, Warning, Error }
