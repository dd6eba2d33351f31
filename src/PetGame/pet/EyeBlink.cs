using System.Collections;
using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Pet;

/// <summary>
/// Closes the pet's eyes for a moment every few seconds of game time (at a random interval,
/// so two pets never blink in step): each eye bone is squashed to a slit and opened again.
/// </summary>
public sealed class EyeBlink : Component
{
    public List<Transform> Eyes = [];

    /// <summary>Shortest and longest time between blinks, in game seconds.</summary>
    public float MinInterval = 2.5f;

    public float MaxInterval = 5f;

    /// <summary>How long the eyes stay shut, in game seconds.</summary>
    public float BlinkSeconds = 0.14f;

    /// <summary>Height of a shut eye, as a share of the open one.</summary>
    public float ShutScale = 0.1f;

    private readonly List<Vector3> openScales = [];

    /// <summary>The eyes are shut now.</summary>
    public bool IsShut { get; private set; }

    protected override void OnActivated() => StartSequence(Blinking());

    protected override void OnDeactivated() => Open();

    private IEnumerator Blinking()
    {
        // One wait serves every pause of the blinking loop, which runs as long as the pet lives.
        var wait = new WaitGameSeconds(0f);
        while (true)
        {
            wait.Seconds = Engine.Random.Range(MinInterval, MaxInterval);
            yield return wait;
            Shut();
            wait.Seconds = BlinkSeconds;
            yield return wait;
            Open();
        }
    }

    private void Shut()
    {
        openScales.Clear();
        foreach (var eye in Eyes)
        {
            var scale = eye.LocalScale;
            openScales.Add(scale);
            eye.LocalScale = scale with { Y = scale.Y * ShutScale };
        }

        IsShut = true;
    }

    private void Open()
    {
        if (!IsShut)
        {
            return;
        }

        for (var i = 0; i < Eyes.Count && i < openScales.Count; i++)
        {
            if (Eyes[i].SceneObject.IsAlive)
            {
                Eyes[i].LocalScale = openScales[i];
            }
        }

        IsShut = false;
    }
}
