/*
 * Steps the fixture until a condition holds, failing the test if the frame limit comes first.
 */
using System;

namespace Knockabout.Platform.Tests.Physics;

internal static class FixtureExtensions
{
    public static void RunUntil(this PhysicsFixture f, Func<bool> done, int maxFrames) => Assert.True(f.Host.RunUntil(done, maxFrames), "never happened");
}
