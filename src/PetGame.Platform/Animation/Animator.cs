using PetGame.Platform.Messaging;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones (named descendants) of its object.
/// Named bool and float parameters decide the transitions; <see cref="Speed"/> scales playback.
/// It runs once a frame after the timed sequences (game time, so it stands still at time
/// scale 0), writes the bones' local poses, then calls the operations of the clip events it
/// passed on the components of its own object. Switched off, it leaves the bones alone; switched
/// on again, it starts over in the default state with its parameters kept.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>The most motions one state blends; their weights live on the stack, so a frame allocates nothing.</summary>
    private const int MaxMotions = 8;

    private readonly Dictionary<string, bool> bools = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly List<(AnimationEvent Event, int Order)> firing = [];
    private readonly List<Component> receivers = [];
    private AnimatorController? controller;
    private PoseBuffer? pose;
    private Playback current;
    private Playback previous;
    private float fade = 1f;
    private float fadeDuration;

    /// <summary>The controller to play; a new one starts in its default state at the next frame.</summary>
    public AnimatorController? Controller;

    /// <summary>Playback speed: 1 normal, 2 twice as fast, 0 frozen.</summary>
    public float Speed = 1f;

    public string? CurrentStateName => current.State?.Name;

    /// <summary>Normalised time in the current state: 0 at its start, 1 at the end of one pass.</summary>
    public float NormalizedTime => current.Phase;

    /// <summary>True while fading from one state into another.</summary>
    public bool IsInTransition => previous.State is not null;

    public bool IsInState(string name) => current.State?.Name == name;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Jumps to a state now, from its start.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0f);

    /// <summary>Fades into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        Bind();
        if (controller?.Find(stateName) is { } state)
        {
            Enter(state, seconds);
        }
    }

    protected override void OnActivated()
    {
        Bind();
        Restart();
        Hosting.Engine.Current.Animators.Add(this);
    }

    protected override void OnDeactivated() => Hosting.Engine.Current.Animators.Remove(this);

    /// <summary>One frame of <paramref name="dt"/> game seconds: transitions, time, pose, then events.</summary>
    internal void Advance(float dt)
    {
        Bind();
        if (controller is null || current.State is null)
        {
            return;
        }

        var step = dt * Speed;
        TakeTransition();
        firing.Clear();
        current.Advance(step, firing, this);
        if (previous.State is not null)
        {
            previous.Advance(step, firing, this);
            fade = fadeDuration <= 0f ? 1f : fade + MathF.Abs(step) / fadeDuration;
            if (fade >= 1f)
            {
                previous = default;
                fade = 1f;
            }
        }

        WritePose();
        FireEvents();
    }

    /// <summary>Takes up a newly assigned controller: its bones are bound afresh and its default state starts.</summary>
    private void Bind()
    {
        if (Controller != controller)
        {
            controller = Controller;
            pose = null;
            Restart();
        }
    }

    private void Restart()
    {
        previous = default;
        fade = 1f;
        var state = controller is null ? null : controller.Find(controller.DefaultState ?? "") ?? controller.States.FirstOrDefault();
        current = state is null ? default : new Playback(state);
    }

    private void Enter(AnimatorState state, float seconds)
    {
        previous = seconds > 0f && current.State is not null ? current : default;
        current = new Playback(state);
        fadeDuration = seconds;
        fade = previous.State is null ? 1f : 0f;
    }

    private void TakeTransition()
    {
        foreach (var transition in controller!.AnyState)
        {
            if (transition.Target != current.State!.Name && Holds(transition))
            {
                CrossFade(transition.Target, transition.Duration);
                return;
            }
        }

        foreach (var transition in current.State!.Transitions)
        {
            if (Holds(transition))
            {
                CrossFade(transition.Target, transition.Duration);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && current.Passes + current.Phase < exit)
        {
            return false;
        }

        foreach (var c in transition.Conditions)
        {
            var holds = c.Mode switch
            {
                ConditionMode.If => GetBool(c.Parameter),
                ConditionMode.IfNot => !GetBool(c.Parameter),
                ConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
                _ => GetFloat(c.Parameter) < c.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void WritePose()
    {
        pose ??= new PoseBuffer(Transform, controller!);
        pose.Begin();
        Span<float> weights = stackalloc float[MaxMotions];
        Accumulate(current, fade, weights);
        if (previous.State is not null)
        {
            Accumulate(previous, 1f - fade, weights);
        }

        pose.Write();
    }

    private void Accumulate(in Playback playback, float weight, Span<float> weights)
    {
        var state = playback.State!;
        state.Weights(BlendValue(state), weights);
        for (var i = 0; i < state.Motions.Count && i < MaxMotions; i++)
        {
            if (weights[i] > 0f)
            {
                var clip = state.Motions[i].Clip;
                pose!.Add(clip, playback.Phase * clip.Length, weight * weights[i]);
            }
        }
    }

    internal float BlendValue(AnimatorState state) => state.BlendParameter is { } p ? GetFloat(p) : 0f;

    /// <summary>Calls every passed event's operation on this object's components, in the order passed.</summary>
    private void FireEvents()
    {
        if (firing.Count == 0)
        {
            return;
        }

        receivers.Clear();
        SceneObject.GetComponents(receivers);
        foreach (var (e, _) in firing)
        {
            foreach (var component in receivers)
            {
                if (component.IsActiveAndEnabled)
                {
                    Messages.Invoke(component, e.Operation, e.Argument);
                }
            }
        }
    }
}
