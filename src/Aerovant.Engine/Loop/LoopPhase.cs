namespace Aerovant.Engine;

/// <summary>The places in a frame where an engine system can join, in the order they come.</summary>
public enum LoopPhase
{
    /// <summary>Before anything else: input is sampled and packets are read.</summary>
    FrameStart,

    /// <summary>After each step's callbacks, unless a <see cref="GameLoop.StepDriver"/> has taken the step over.</summary>
    Simulate,

    /// <summary>After the frame's steps: poses are blended for drawing.</summary>
    Interpolate,

    /// <summary>Before the components' updates: the GUI takes its input.</summary>
    BeforeUpdate,

    /// <summary>After the updates, routines and delayed calls: animation and particles advance.</summary>
    AfterUpdate,

    /// <summary>After the late updates and before the immediate-mode GUI: the listener and the sources are placed.</summary>
    AfterLateUpdate,

    /// <summary>After the immediate-mode GUI and the frame's destructions: the scene is as it will be drawn.</summary>
    FrameEnd,
}
