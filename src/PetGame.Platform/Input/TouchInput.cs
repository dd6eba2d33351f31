using PetGame.Platform.Hosting;

namespace PetGame.Platform.Input;

/// <summary>
/// Touch input read by name: axes from -1 to 1 and buttons with held, pressed-this-frame and
/// released-this-frame. Feeders set what they want at any time; the engine latches it once at
/// the start of every frame, so a press reads as pressed for exactly one frame and a press
/// released again before the frame began is not lost.
/// <para>
/// Two kinds of feeders: lasting ones (on-screen widgets, tests, the autoplay bot) use
/// <see cref="SetAxis"/>, <see cref="Press"/>, <see cref="Release"/> and <see cref="Tap"/>; devices polled
/// once before each frame (keyboard, gamepad) use <see cref="FeedAxis"/> and <see cref="FeedButton"/>, which
/// count for that frame only and only while an on-screen control for the name is shown.
/// </para>
/// Unknown names read 0 and false, so a scene without a control simply sees no input.
/// </summary>
public sealed class TouchInput : IInputSystem
{
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisState> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> shownControls = new(StringComparer.Ordinal);

    /// <summary>Held this frame.</summary>
    public bool GetButton(string name) => buttons.TryGetValue(name, out var state) && state.Held;

    /// <summary>Went down at the start of this frame.</summary>
    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var state) && state.Pressed;

    /// <summary>Went up at the start of this frame.</summary>
    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var state) && state.Released;

    /// <summary>This frame's value of the axis, from -1 to 1.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var state) ? state.Value : 0f;

    /// <summary>Holds the axis at <paramref name="value"/> (clamped to -1..1) until it is set again.</summary>
    public void SetAxis(string name, float value) => Axis(name).Wanted = Clamp(value);

    /// <summary>Holds the button down until <see cref="Release"/>.</summary>
    public void Press(string name)
    {
        var state = Button(name);
        if (!state.Wanted)
        {
            state.PressPending = true;
        }

        state.Wanted = true;
    }

    public void Release(string name) => Button(name).Wanted = false;

    /// <summary>Sets a button's lasting state: down presses it, up releases it.</summary>
    public void SetButton(string name, bool down)
    {
        if (down)
        {
            Press(name);
        }
        else
        {
            Release(name);
        }
    }

    /// <summary>Presses the button for the next frame only: it reads pressed once, then released.</summary>
    public void Tap(string name) => Button(name).PressPending = true;

    /// <summary>
    /// A device holds the button for the coming frame; ignored while no control for it is shown,
    /// though <see cref="GetRefusedButtonDown"/> still tells that the key went down.
    /// </summary>
    public void FeedButton(string name)
    {
        if (IsControlShown(name))
        {
            Button(name).FedThisFrame = true;
        }
        else
        {
            Button(name).RefusedThisFrame = true;
        }
    }

    /// <summary>
    /// A device's key for the name went down at the start of this frame while no on-screen control
    /// for it was shown: a press the game ignored, which a hint may answer ("why nothing happened").
    /// </summary>
    public bool GetRefusedButtonDown(string name) => buttons.TryGetValue(name, out var state) && state.RefusedPressed;

    /// <summary>A device adds to the axis for the coming frame; ignored while no control for it is shown.</summary>
    public void FeedAxis(string name, float value)
    {
        if (IsControlShown(name))
        {
            Axis(name).FedThisFrame += Clamp(value);
        }
    }

    /// <summary>True while an on-screen control that feeds this name is active in the hierarchy.</summary>
    public bool IsControlShown(string name) => shownControls.TryGetValue(name, out var count) && count > 0;

    /// <summary>An on-screen control for <paramref name="name"/> became active; keys for the name act from now.</summary>
    public void ControlShown(string name)
    {
        shownControls.TryGetValue(name, out var count);
        shownControls[name] = count + 1;
    }

    /// <summary>An on-screen control for <paramref name="name"/> went away.</summary>
    public void ControlHidden(string name)
    {
        if (shownControls.TryGetValue(name, out var count) && count > 0)
        {
            shownControls[name] = count - 1;
        }
    }

    /// <summary>Latches what the feeders want into this frame's values.</summary>
    public void BeginFrame()
    {
        foreach (var state in buttons.Values)
        {
            state.Latch();
        }

        foreach (var state in axes.Values)
        {
            state.Latch();
        }
    }

    private ButtonState Button(string name)
    {
        if (!buttons.TryGetValue(name, out var state))
        {
            state = new ButtonState();
            buttons.Add(name, state);
        }

        return state;
    }

    private AxisState Axis(string name)
    {
        if (!axes.TryGetValue(name, out var state))
        {
            state = new AxisState();
            axes.Add(name, state);
        }

        return state;
    }

    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
}
