namespace Knockabout.Bench.Physics;

/// <summary>How a benchmark scene steps: on the calling thread, on Jitter2's workers, or on workers kept spinning between steps.</summary>
internal enum Threads
{
    Single,
    Multi,
    MultiAwake,
}
