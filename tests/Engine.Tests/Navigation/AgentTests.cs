/*
 * Walks agents over small meshes and checks arrival, speed, partial paths, warping, copying and
 * allocation. Each test creates the host first, then floors and obstacles, then agents, because
 * the scene helpers add their objects to the host's world. SetDestination works out the path at
 * once, and the frames run by the host then move the agent along it until it stops and HasPath
 * turns false.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;

namespace Rerodazuvev.Engine.Tests.Navigation;

public class AgentTests
{
    [Fact]
    public void AnAgentWalksAroundAWallAndArrives()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 30, 30);
        // The wall covers x 0 to 24 at z 14 to 16, so the only way past is through x 24 to 30.
        NavScene.Obstacle(0, 14, 24, 16);
        var agent = NavScene.Agent(new Vector3(5, 0, 5));     // placed below the floor top: it stands up onto it
        agent.BaseOffset = 0.25f;
        var goal = new Vector3(5, 1, 25);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        // The straight line would be 20 units. Around the wall's end at x = 24 it is about 21 + 2
        // + 21 = 44, so a value above 38 proves the detour is counted.
        Assert.True(agent.RemainingDistance > 38f);

        // Walking time at full speed plus 2 s for speeding up and braking: about 44 / 3.5 + 2 =
        // 14.6 s.
        double limit = agent.RemainingDistance / agent.Speed + 2.0;
        host.RunUntil(() => NavScene.Horizontal(agent.Transform.Position, goal) <= 0.25f, limit, "the agent to arrive");
        // Being near the goal comes before the end of the path, so the stop is awaited separately;
        // the checks below need the agent at rest.
        host.RunUntil(() => !agent.HasPath, 0.5, "the agent to brake and stop on the spot");
        host.Step();
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(0, agent.Path.CornerCount);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The floor top at 1 plus the base offset of 0.25.
        Assert.Equal(1.25f, agent.Transform.Position.Y, 4);
        Assert.True(NavScene.Horizontal(agent.Transform.Position, goal) < 1e-3f);
    }

    [Fact]
    public void AnAgentHoldsItsSpeedFacesItsWayAndShowsItsPath()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 40, 10);
        var agent = NavScene.Agent(new Vector3(2, 1, 5), speed: 2f);
        agent.SetDestination(new Vector3(38, 1, 5));
        // The first second lets the agent reach full speed, so the next two seconds at speed 2
        // cover 4 units.
        host.AdvanceSeconds(1.0);
        var before = agent.Transform.Position;
        host.AdvanceSeconds(2.0);
        var after = agent.Transform.Position;
        Assert.Equal(4f, NavScene.Horizontal(before, after), 2);
        Assert.Equal(2f, agent.Velocity.Length(), 3);
        Assert.Equal(1f, agent.Transform.Forward.X, 3);       // facing +x, its way
        Assert.Equal(2, agent.Path.CornerCount);
        Assert.Equal(after, agent.Path.GetCorner(0));         // the path starts where the agent stands
        Assert.Equal(new Vector3(38, 1, 5), agent.Path.GetCorner(1));
        Assert.Equal(38f - after.X, agent.RemainingDistance, 3);

        agent.Speed = 5.5f;                                   // taken up while walking
        host.AdvanceSeconds(1.0);
        Assert.Equal(5.5f, agent.Velocity.Length(), 3);

        // Stopping holds the agent in place from the next frame but keeps its path, unlike
        // arrival, which clears it.
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        host.Step(10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void AnUnreachableGoalEndsAtTheNearestReachablePointAndARebuildFinishesTheWalk()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 10, 10);
        NavScene.Floor(14, 0, 24, 10);
        // Until this floor is shown, the gap from x = 10 to 14 splits the ground in two.
        var bridge = NavScene.Floor(10, 4, 14, 6, "Path", active: false);
        var agent = NavScene.Agent(new Vector3(2, 1, 5));
        var goal = new Vector3(20, 1, 5);
        // A goal that can't be reached is still accepted; only the path status tells that the walk
        // will end early, at the edge x = 10.
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        host.RunUntil(() => !agent.HasPath, 10, "the agent to stop at the shore");
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(10f, agent.Transform.Position.X, 4);
        Assert.Equal(5f, agent.Transform.Position.Z, 4);
        host.Step(30);
        Assert.Equal(10f, agent.Transform.Position.X, 4);     // stays put: no endless retry

        bridge.GameObject.SetActive(true);
        // The rebuild is asked for after the bridge is shown. No new destination is set, so the
        // stopped agent must still remember its goal and plan again on the new mesh.
        NavMesh.RebuildAsync();
        host.RunUntil(() => NavScene.Horizontal(agent.Transform.Position, goal) <= 0.25f, 10, "the agent to cross the new bridge");
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void AnAgentOffTheMeshReportsIt()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 10, 10);
        var lost = NavScene.Agent(new Vector3(50, 1, 50));
        // Without ground under it the agent refuses a destination and stays where it is.
        Assert.False(lost.SetDestination(new Vector3(5, 1, 5)));
        Assert.False(lost.IsOnNavMesh);
        host.Step(5);
        Assert.Equal(new Vector3(50, 1, 50), lost.Transform.Position);
        // Warp moves to the nearest mesh point, not to the exact one: x = 12 becomes the floor
        // edge at x = 10.
        Assert.True(lost.Warp(new Vector3(12, 1, 5)));
        Assert.Equal(new Vector3(10, 1, 5), lost.Transform.Position);
        Assert.True(lost.IsOnNavMesh);
        Assert.True(lost.SetDestination(new Vector3(5, 1, 5)));
    }

    [Fact]
    public void CopiesOfATemplateWalkOnTheirOwn()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 20, 20);
        var template = NavScene.Agent(new Vector3(1, 1, 1), speed: 3f);
        // The template stays hidden, so it must still stand at (1, 1, 1) after its copies have
        // walked.
        template.GameObject.SetActive(false);
        var a = EngineObject.Instantiate(template.GameObject, null).GetComponent<NavMeshAgent>()!;
        var b = EngineObject.Instantiate(template.GameObject, null).GetComponent<NavMeshAgent>()!;
        a.GameObject.SetActive(true);
        b.GameObject.SetActive(true);
        a.SetDestination(new Vector3(19, 1, 1));
        b.SetDestination(new Vector3(1, 1, 19));
        Assert.NotSame(a.Path, b.Path);
        Assert.Equal(3f, b.Speed);
        // Each walk is 18 units, 6 s at speed 3, which leaves 2 s for speeding up and braking.
        host.AdvanceSeconds(8);
        Assert.True(NavScene.Horizontal(a.Transform.Position, new Vector3(19, 1, 1)) < 1e-3f);
        Assert.True(NavScene.Horizontal(b.Transform.Position, new Vector3(1, 1, 19)) < 1e-3f);
        Assert.Equal(new Vector3(1, 1, 1), template.Transform.Position);
    }

    [Fact]
    public void WalkingAgentsDoNotAllocate()
    {
        var host = NavScene.Host();
        NavScene.Floor(0, 0, 60, 60);
        for (int i = 0; i < 10; i++) NavScene.Obstacle(5 + i * 5, 20, 7 + i * 5, 40);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 20; i++)
        {
            var agent = NavScene.Agent(new Vector3(2 + i * 2.5f, 1, 2));
            agent.SetDestination(new Vector3(58 - i * 2.5f, 1, 58));
            agents.Add(agent);
        }
        // Run before measuring so that first-time work does not count as allocation by walking.
        host.Step(3);
        var system = NavigationSystem.For(host.World);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the navigation alone, so allocations elsewhere in a frame are not counted. The 120
        // steps make 2 s, about 7 units at the default speed, while each path is at least 56 long,
        // so no agent arrives meanwhile.
        for (int i = 0; i < 120; i++) system.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.All(agents, a => Assert.True(a.HasPath));
    }
}
