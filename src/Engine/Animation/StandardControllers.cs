namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Controllers for the usual kinds of moving models, built from <see cref="ProceduralClips"/>. Each call builds a
/// new controller; share one per kind of model.
/// </summary>
public static class StandardControllers
{
    /// <summary>
    /// Idle, walk and run blended by the float "velocity" (0 stands, <paramref name="walkSpeed"/> walks,
    /// <paramref name="runSpeed"/> runs) in one state named "Locomotion".
    /// </summary>
    public static AnimatorController Walker(BodyParts parts, string name = "Walker", float walkSpeed = 1.5f, float runSpeed = 4f)
    {
        var controller = new AnimatorController(name).AddFloat("velocity");
        controller.AddState("Locomotion", new BlendTree1D("velocity")
            .Add(0f, ProceduralClips.Idle(parts))
            .Add(walkSpeed, ProceduralClips.Walk(parts))
            .Add(runSpeed, ProceduralClips.Run(parts)));
        return controller;
    }

    /// <summary>
    /// A walker that also cheers and rides: the trigger "Victory" plays the "Victory" state, whose speed is the float
    /// "VictorySpeed" (1 by default), and the bool "Cart" holds a still "Riding" state.
    /// </summary>
    public static AnimatorController Character(BodyParts parts, string name = "Character", float walkSpeed = 1.5f, float runSpeed = 4f,
        float victoryLength = 1.7f)
    {
        var controller = Walker(parts, name, walkSpeed, runSpeed)
            .AddFloat("VictorySpeed", 1f)
            .AddTrigger("Victory")
            .AddBool("Cart");
        controller.AddState("Victory", ProceduralClips.Victory(parts, victoryLength)).SpeedBy("VictorySpeed");
        controller.AddState("Riding", ProceduralClips.Idle(parts, name: "Riding"));
        controller.AddAnyStateTransition("Victory").WhenTriggered("Victory").WithDuration(0.1f);
        controller.AddTransition("Victory", "Locomotion").AtExitTime(1f).WithDuration(0.15f);
        controller.AddTransition("Locomotion", "Riding").WhenTrue("Cart");
        controller.AddTransition("Riding", "Locomotion").WhenFalse("Cart");
        return controller;
    }

    /// <summary>
    /// An animal driven by the bools "isWalking", "isRunning" and "isDead" (lying asleep in "Sleep", whose clip's
    /// name holds "death"). Without <paramref name="canRun"/> there is no run state. <paramref name="sleepLift"/> raises
    /// the lying model so its side rests on the ground.
    /// </summary>
    public static AnimatorController Animal(BodyParts parts, bool canRun = true, string name = "Animal", float sleepLift = 0f)
    {
        var controller = new AnimatorController(name).AddBool("isWalking").AddBool("isRunning").AddBool("isDead");
        controller.AddState("Idle", ProceduralClips.Idle(parts));
        controller.AddState("Walk", ProceduralClips.Walk(parts));
        if (canRun) controller.AddState("Run", ProceduralClips.Run(parts));
        controller.AddState("Sleep", ProceduralClips.SleepPose(parts, lift: sleepLift));

        controller.AddAnyStateTransition("Sleep").WhenTrue("isDead").WithDuration(0.1f);
        controller.AddTransition("Sleep", "Idle").WhenFalse("isDead");
        controller.AddTransition("Idle", "Walk").WhenTrue("isWalking");
        controller.AddTransition("Walk", "Idle").WhenFalse("isWalking").WhenFalse("isRunning");
        if (canRun)
        {
            controller.AddTransition("Idle", "Run").WhenTrue("isRunning");
            controller.AddTransition("Walk", "Run").WhenTrue("isRunning");
            controller.AddTransition("Run", "Walk").WhenTrue("isWalking").WhenFalse("isRunning");
            controller.AddTransition("Run", "Idle").WhenFalse("isWalking").WhenFalse("isRunning");
        }
        return controller;
    }
}
