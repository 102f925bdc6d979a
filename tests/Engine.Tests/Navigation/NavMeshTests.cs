/*
 * Checks path finding, walking and point sampling on meshes built from ground boxes. NavWorld lays
 * the boxes, builds the surface and spawns agents of radius 0.5; the tests then set destinations,
 * step frames and compare positions, remaining distance and path status. Ground has to be laid
 * before the build that is to take it in. The walkable area ends one radius inside the ground's
 * edge, which explains many of the expected coordinates.
 */
using System.Numerics;
using Brindlewick.Engine.Navigation;

namespace Brindlewick.Engine.Tests.Navigation;

public sealed class NavMeshTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so ground, agents and agent types do not carry
    /// over.
    /// </summary>
    private readonly NavWorld _nav = new();

    // Two islands 6 units apart; the agent on the west one is sent to the middle of the east one.
    private NavMeshAgent AcrossTwoIslands()
    {
        _nav.Ground(0f, 0f, 4f, 4f);
        _nav.Ground(10f, 0f, 14f, 4f);
        _nav.Build();
        var agent = _nav.Agent(new Vector3(1f, 0f, 2f), speed: 4f);
        agent.SetDestination(new Vector3(12f, 0f, 2f));
        return agent;
    }

    [Fact]
    public void A_path_across_an_L_shaped_union_turns_at_the_inner_corner_and_stays_on_the_ground()
    {
        _nav.Ground(0f, 0f, 10f, 2f);
        _nav.Ground(8f, 0f, 10f, 10f);
        _nav.Build();
        var agent = _nav.Agent(new Vector3(1f, 0f, 1f));

        Assert.True(agent.SetDestination(new Vector3(9f, 0f, 9f)));

        var corners = agent.Corners;
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        // The list leaves out the start: it holds the one turn and then the destination.
        Assert.Equal(2, corners.Count);
        // The inner corner of the L, pulled in by the agent's radius, is at (8.5, 1.5).
        Assert.True(Vector3.Distance(corners[0], new Vector3(8.5f, 0f, 1.5f)) < 0.4f, $"turned at {corners[0]}");
        Assert.Equal(new Vector3(9f, 0f, 9f), corners[1]);
        var straight = Vector3.Distance(new Vector3(1f, 0f, 1f), new Vector3(8.5f, 0f, 1.5f)) + Vector3.Distance(new Vector3(8.5f, 0f, 1.5f), new Vector3(9f, 0f, 9f));
        // The turn may sit a little off the exact corner, which can only lengthen the path, so the
        // slack is nearly all on the upper side.
        Assert.InRange(agent.RemainingDistance, straight - 0.01f, straight + 0.3f);

        // The path is about 15 units and a frame covers 0.2, so roughly 75 frames suffice; the
        // limit ends the loop if the agent gets stuck.
        for (var frame = 0; frame < 200 && agent.RemainingDistance > 0f; frame++)
        {
            _nav.World.Step();
            Assert.True(_nav.Navigation.SamplePosition(agent.Transform.Position, out var hit, 1f));
            // Sampling returns the nearest mesh point, so a distance of almost zero means the
            // agent stands on the mesh itself.
            Assert.True(hit.Distance < 1e-3f, $"left the mesh at {agent.Transform.Position}");
        }
    }

    // A ring round a block at x 6..14, z 3..9, so every trip from west to east has two ways round it; the block's
    // corners, pulled out by the agent's radius, are where the shortest way turns.
    [Theory]
    [InlineData(2f, 6f, 18f, 11f, 5.5f, 9.5f)]
    [InlineData(2f, 10f, 18f, 1f, 5.5f, 2.5f)]
    [InlineData(2f, 11f, 18f, 2f, 14.5f, 9.5f)]
    public void Of_two_ways_round_a_block_the_path_takes_the_shorter_turning_once_at_its_corner(
        float startX, float startZ, float goalX, float goalZ, float turnX, float turnZ)
    {
        // The four boxes only touch along their edges, so the mesh has to join across those seams
        // for the ring to be closed.
        _nav.Ground(0f, 0f, 20f, 3f);
        _nav.Ground(0f, 9f, 20f, 12f);
        _nav.Ground(0f, 3f, 6f, 9f);
        _nav.Ground(14f, 3f, 20f, 9f);
        _nav.Build();
        Vector3 start = new(startX, 0f, startZ), goal = new(goalX, 0f, goalZ), turn = new(turnX, 0f, turnZ);
        var agent = _nav.Agent(start);

        Assert.True(agent.SetDestination(goal));

        var corners = agent.Corners;
        Assert.Equal(2, corners.Count);
        // In the first row the way over this corner is about 4.95 + 12.59 = 17.5 units, against
        // about 23.1 round the other side of the block.
        Assert.True(Vector3.Distance(corners[0], turn) < 0.3f, $"turned at {corners[0]}");
        // The turn lies on a cell centre, a fraction of a cell inside the exact corner; a worse search costs more.
        var shortest = Vector3.Distance(start, turn) + Vector3.Distance(turn, goal);
        Assert.InRange(agent.RemainingDistance, shortest - 0.01f, shortest * 1.01f);
    }

    [Fact]
    public void An_agent_lands_exactly_on_its_destination_with_nothing_remaining()
    {
        _nav.Ground(0f, 0f, 10f, 10f);
        _nav.Build();
        var agent = _nav.Agent(new Vector3(1f, 0f, 1f), speed: 3f);
        agent.SetDestination(new Vector3(7.3f, 0f, 4.1f));

        _nav.World.Step();
        Assert.True(agent.RemainingDistance > 0f);
        _nav.WalkToEnd(agent);

        Assert.Equal(0f, agent.RemainingDistance);
        // Compared without tolerance: the way is about 7.02 units at 0.3 a frame, so the last move
        // has to be cut short to end on the point instead of passing it.
        Assert.Equal(new Vector3(7.3f, 0f, 4.1f), agent.Transform.Position);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Moving_follows_scaled_time_and_a_stopped_agent_keeps_its_path()
    {
        _nav.Ground(0f, 0f, 10f, 10f);
        _nav.Build();
        var agent = _nav.Agent(new Vector3(1f, 0f, 1f), speed: 2f);
        agent.SetDestination(new Vector3(9f, 0f, 1f));

        _nav.World.Step(5);
        // Five frames of 0.1 s at speed 2 cover one unit, from x = 1 to x = 2.
        Assert.Equal(2f, agent.Transform.Position.X, 3);
        Assert.Equal(new Vector3(2f, 0f, 0f), agent.Velocity);

        // Time stands still while the agent is free to move, then the other way round, so each
        // cause of standing still is tested alone.
        _nav.World.Time.TimeScale = 0f;
        agent.IsStopped = false;
        _nav.World.Step(5);
        Assert.Equal(2f, agent.Transform.Position.X, 3);

        _nav.World.Time.TimeScale = 1f;
        agent.IsStopped = true;
        _nav.World.Step(5);
        Assert.Equal(2f, agent.Transform.Position.X, 3);
        // The path from x = 2 to x = 9 is still there, so a stopped agent does not read as
        // arrived.
        Assert.Equal(7f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void An_unreachable_point_is_walked_to_as_near_as_the_agent_can_get_and_reads_as_reached_there()
    {
        var agent = AcrossTwoIslands();

        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        _nav.WalkToEnd(agent);

        Assert.Equal(0f, agent.RemainingDistance);
        // Remaining distance counts to the nearest reachable point and drops to 0 there, so only
        // the status tells that the requested destination was not reached.
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        // The near island's edge, less the radius, is at x = 3.5.
        Assert.Equal(new Vector3(3.5f, 0f, 2f), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_without_a_destination_reads_as_arrived_and_one_without_a_mesh_waits_with_an_unknown_distance()
    {
        var agent = _nav.Agent(new Vector3(1f, 0f, 1f));
        // Having no destination gives the same distance and status as having arrived; HasPath is
        // what shows that there is no path.
        Assert.Equal((0f, NavMeshPathStatus.PathComplete, false), (agent.RemainingDistance, agent.PathStatus, agent.HasPath));

        Assert.False(agent.SetDestination(new Vector3(3f, 0f, 1f)));
        // Infinity rather than 0 keeps a waiting agent from passing for one that has arrived.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(NavMeshPathStatus.PathInvalid, agent.PathStatus);

        _nav.Ground(0f, 0f, 4f, 4f);
        _nav.Build();
        // The destination was kept although SetDestination returned false, so the build alone is
        // enough to give the agent its path.
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.Equal(2f, agent.RemainingDistance, 3);

        agent.ResetPath();
        Assert.Equal((0f, NavMeshPathStatus.PathComplete, false), (agent.RemainingDistance, agent.PathStatus, agent.HasPath));
    }

    [Fact]
    public void Agents_re_plan_when_their_mesh_is_rebuilt_and_cross_the_new_ground()
    {
        var agent = AcrossTwoIslands();
        _nav.World.Step();

        // The bridge is 2 units wide, which leaves z from 1.5 to 2.5 walkable once the radius is
        // taken off, and the agent's line at z = 2 runs through it.
        _nav.Ground(4f, 1f, 10f, 3f);
        _nav.Build();

        // No frame is stepped after the build, so the new path must be in place by the time the
        // status is read.
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        _nav.WalkToEnd(agent);
        Assert.Equal(new Vector3(12f, 0f, 2f), agent.Transform.Position);
    }

    /// <summary>
    /// The mesh covers 0.5 to 9.5 on both axes, so x = 12 is brought back to 9.5, a distance of
    /// 2.5, while (4, 6) is already on it.
    /// </summary>
    [Theory]
    [InlineData(12f, 5f, 9.5f, 5f, 2.5f)]
    [InlineData(5f, -3f, 5f, 0.5f, 3.5f)]
    [InlineData(4f, 6f, 4f, 6f, 0f)]
    public void Sample_position_finds_the_point_itself_on_the_mesh_or_the_nearest_point_of_its_edge(
        float x, float z, float expectedX, float expectedZ, float expectedDistance)
    {
        _nav.Ground(0f, 0f, 10f, 10f);
        _nav.Build();

        Assert.True(_nav.Navigation.SamplePosition(new Vector3(x, 0f, z), out var hit, 5f));

        Assert.Equal(expectedX, hit.Position.X, 3);
        Assert.Equal(expectedZ, hit.Position.Z, 3);
        Assert.Equal(expectedDistance, hit.Distance, 3);
        // A search radius just short of the distance finds nothing. For the point on the mesh the
        // radius becomes -0.1, and that must fail too.
        Assert.False(_nav.Navigation.SamplePosition(new Vector3(x, 0f, z), out _, expectedDistance - 0.1f));
    }

    [Fact]
    public void A_turned_raised_box_is_walkable_as_turned_and_at_its_own_height()
    {
        var box = _nav.Ground(-2f, -2f, 2f, 2f);
        // The box is 0.2 thick and centred at 0.9, so its top, where the agent would walk, is at y
        // = 1.
        box.Transform.Position = new Vector3(0f, 0.9f, 0f);
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        _nav.Build();

        // The square's corners now point along the axes: (2, 0) lies on it (the tip, less the radius, reaches 2.12),
        // (1.6, 1.6) lies beyond its turned edge although inside the box's unturned footprint.
        Assert.True(_nav.Navigation.SamplePosition(new Vector3(2f, 1f, 0f), out var onTip, 0.01f));
        Assert.Equal(1f, onTip.Position.Y, 3);
        Assert.True(_nav.Navigation.SamplePosition(new Vector3(1.6f, 1f, 1.6f), out var beyond, 5f));
        // The turned edge less the radius is 1.5 from the centre along the diagonal, and the point
        // is about 2.26 out, so some 0.76 is expected.
        Assert.True(beyond.Distance > 0.5f);
    }

    [Fact]
    public void A_switched_off_agent_leaves_its_transform_alone_and_stands_on_the_mesh_when_switched_on()
    {
        _nav.Ground(0f, 0f, 10f, 10f);
        _nav.Build();
        var agent = _nav.Agent(new Vector3(5f, 0f, 5f));
        agent.Enabled = false;

        agent.Transform.Position = new Vector3(20f, 3f, 5f);
        _nav.World.Step();
        Assert.Equal(new Vector3(20f, 3f, 5f), agent.Transform.Position);

        agent.Enabled = true;
        // Switching on moves the agent at once, before any step, to the nearest mesh point, though
        // that is more than 10 units away and 3 lower.
        Assert.Equal(new Vector3(9.5f, 0f, 5f), agent.Transform.Position);
        // No destination is set, so the velocity alone has to move the agent.
        agent.Velocity = new Vector3(-2f, 0f, 0f);
        _nav.World.Step();
        Assert.True(agent.Transform.Position.X < 9.5f);
    }

    [Fact]
    public void Agent_types_are_found_by_exact_name_and_a_missing_name_gives_minus_one()
    {
        var full = _nav.Navigation.AddAgentType("HumanoidFull", 0.5f);

        // NavWorld registers Humanoid first, so its id is 0. That is a valid id, which is why a
        // missing name gives -1.
        Assert.Equal(0, _nav.Navigation.FindAgentTypeId("Humanoid"));
        Assert.Equal(full.Id, _nav.Navigation.FindAgentTypeId("HumanoidFull"));
        Assert.Equal(-1, _nav.Navigation.FindAgentTypeId("humanoid"));
    }

    [Fact]
    public void An_agent_walks_only_the_meshes_of_its_own_type()
    {
        var other = _nav.Navigation.AddAgentType("Wide", 1f).Id;
        _nav.Ground(0f, 0f, 10f, 10f);
        _nav.Build();
        var agent = _nav.Agent(new Vector3(5f, 0f, 5f));

        agent.AgentTypeId = other;

        // The surface was built for Humanoid only, so changing the type takes the agent off the
        // mesh although it has not moved.
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(8f, 0f, 5f)));
        // The same point has Humanoid mesh under it, so the miss comes from the type passed in.
        Assert.False(_nav.Navigation.SamplePosition(new Vector3(5f, 0f, 5f), out _, 1f, other));
    }
}
