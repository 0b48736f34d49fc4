using Vantor.Engine.Hosting;

namespace Vantor.Tests.Engine.Physics;

public sealed class PhysicsRehearsalTests
{
    // A rehearsal whose cars never meet would leave the first knock of a race to compile on the game's thread.
    [Fact]
    public void The_rehearsal_of_a_races_first_steps_brings_its_two_cars_together() =>
        Assert.True(PhysicsRehearsal.Play());
}
