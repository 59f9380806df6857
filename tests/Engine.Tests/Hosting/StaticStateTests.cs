/*
 * Checks that a new run resets the statics marked ResetPerRun before its first scene is built,
 * that a scene load leaves them alone, and that StaticState names the statics whose marking is
 * missing or contradictory. RunState and OneOf hold correctly marked members, Unmarked holds the
 * faulty ones beside some that need no mark. Dirty gives the first group values a reset would have
 * to remove.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Scenes;

namespace Rerodazuvev.Engine.Tests.Hosting;

public class StaticStateTests
{
    // What a game keeps in statics for one run, marked as the game marks it.
    private static class RunState
    {
        /// <summary>
        /// With no argument the reset gives the type's default, here 0; the two members below name
        /// their own value.
        /// </summary>
        [ResetPerRun] public static int count;
        [ResetPerRun(-1f)] public static float since = -1f;
        [ResetPerRun("Control")] public static string variant = "Control";
        /// <summary>
        /// Fresh asks for a new instance, so a reference kept from the last run no longer sees the
        /// current map.
        /// </summary>
        [ResetPerRun(Fresh = true)] public static Dictionary<string, int> byName = new();
        /// <summary>
        /// The field is readonly, so the set itself stays and has to be emptied.
        /// </summary>
        [ResetPerRun] public static readonly HashSet<string> reported = new();
        [ResetPerRun] public static string? Name { get; set; }
        [ResetPerRun] public static event Action? Ended;
        [ProcessWide("given once at set-up")] public static string setUp = "set up";

        /// <summary>
        /// An event can be read only inside its declaring type, so the test asks through this
        /// property.
        /// </summary>
        public static bool HasListeners => Ended is not null;
        public static void Listen() => Ended += () => { };
    }

    private abstract class OneOf<T> where T : class
    {
        /// <summary>
        /// Each closed type has its own copy of this static, so the reset has to reach
        /// OneOf&lt;Manager&gt; and not only the open definition.
        /// </summary>
        [ResetPerRun] public static T? instance;
    }

    private sealed class Manager : OneOf<Manager>;

    private static class Unmarked
    {
        public static int plain;
        public static int Auto { get; set; }
        public static event Action? Raised;
        /// <summary>
        /// A blank reason counts as none.
        /// </summary>
        [ProcessWide(" ")] public static int noReason;
        [ResetPerRun, ProcessWide("kept")] public static int both;
        [ProcessWide("a table")] public static readonly List<int> table = new();
        /// <summary>
        /// The readonly array, the readonly string and the constant have no mark and are still not
        /// reported.
        /// </summary>
        public static readonly int[] fixedRow = { 1, 2 };
        public static readonly string name = "fixed";
        public const int Constant = 1;

        public static void Touch()
        {
            plain = noReason = both = Auto = 1;
            Raised?.Invoke();
        }
    }

    private static void Dirty()
    {
        RunState.count = 7;
        RunState.since = 12.5f;
        RunState.variant = "New timers";
        RunState.byName["lion"] = 1;
        RunState.reported.Add("LAST_DATE");
        RunState.Name = "left over";
        RunState.Listen();
        RunState.setUp = "set up again";
        OneOf<Manager>.instance = new Manager();
    }

    [Fact]
    public void EachRunStartsWithItsStaticsAsMarkedBeforeItsFirstSceneAndASceneLoadKeepsThem()
    {
        GameHost.ResetStaticsOf(typeof(StaticStateTests).Assembly);
        var previousMap = RunState.byName;
        Dirty();
        // Neither the reset value 0 nor the dirty value 7, so it would show that the scene was not
        // built.
        int countWhenBuilt = -1;
        // The builder reads the count while the scene is made: 0 there proves the reset came
        // first.
        var host = HeadlessHost.ForScene(_ => countWhenBuilt = RunState.count);

        Assert.Equal(0, countWhenBuilt);
        Assert.Equal((0, -1f, "Control", null), (RunState.count, RunState.since, RunState.variant, RunState.Name));
        Assert.Empty(RunState.byName);
        Assert.NotSame(previousMap, RunState.byName);
        Assert.Empty(RunState.reported);
        Assert.False(RunState.HasListeners);
        Assert.Null(OneOf<Manager>.instance);
        // Marked process-wide, so the value written by Dirty outlives the start of the run.
        Assert.Equal("set up again", RunState.setUp);

        Dirty();
        SceneManager.LoadScene(0);
        host.Step(2);
        // The builder ran again for the load and saw 7, so loading a scene does not count as a new
        // run.
        Assert.Equal(7, countWhenBuilt);
        Assert.Equal(7, RunState.count);
        Assert.True(RunState.HasListeners);
    }

    [Fact]
    public void AStaticThatSaysNothingOfANewRunIsNamedWithWhatIsWrong()
    {
        Unmarked.Touch();
        var faults = StaticState.Unaccounted([typeof(Unmarked), typeof(RunState), typeof(OneOf<>)]);
        string Of(string member) => $"Rerodazuvev.Engine.Tests.Hosting.StaticStateTests.Unmarked.{member}: ";
        string[] expected =
        [
            Of("plain") + "neither reset per run nor marked process-wide",
            Of("Auto") + "neither reset per run nor marked process-wide",
            Of("Raised") + "neither reset per run nor marked process-wide",
            Of("noReason") + "marked process-wide without a reason",
            Of("both") + "both reset per run and marked process-wide",
        ];
        // Sorted on both sides, so the order of the faults is free but their number and wording
        // are not. RunState and OneOf must add none.
        Assert.Equal(expected.Order(StringComparer.Ordinal), faults.Order(StringComparer.Ordinal));
    }
}
