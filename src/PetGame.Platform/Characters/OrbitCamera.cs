using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Characters;

/// <summary>
/// A follow camera that orbits <see cref="Target"/>. <see cref="Rotate"/> asks for a turn around
/// the target (yaw) and up or down (pitch, clamped); the turn speed eases towards what is asked,
/// so turns start and stop softly. After each frame's updates it eases its focus towards the
/// target and places itself <see cref="Distance"/> behind the focus; switched on, it starts behind
/// the target, looking where the target faces. The camera never stands inside a solid collider:
/// it may pass a small obstacle (a bench, a lamp post), which fades to see-through, but stops in
/// front of a large one (a wall, a kiosk); where that would bring it nearer than
/// <see cref="MinDistance"/> it rises to look over the obstacle, and where rising is not enough
/// (the target pressed against a tall wall) it swings round to a side with room. Pulled in close, it aims lower,
/// at the target's body, so the target stays whole on screen.
/// </summary>
public sealed class OrbitCamera : Component
{
    public Transform? Target;

    /// <summary>Distance from the focus, in metres, when nothing is in the way.</summary>
    public float Distance = 4f;

    /// <summary>The camera never comes nearer the focus than this, in metres, whatever stands behind it.</summary>
    public float MinDistance = 1.5f;

    /// <summary>The focus sits this far above the target's origin, in metres.</summary>
    public float Height = 1.2f;

    /// <summary>Height of the target's body above its origin, in metres: what stands between it and the camera fades too.</summary>
    public float BodyHeight = 0.4f;

    /// <summary>How far the target's body reaches ahead of and behind its middle, in metres.</summary>
    public float BodyReach = 0.3f;

    /// <summary>Turn speed in degrees per second at full <see cref="Rotate"/> input (1).</summary>
    public float XSensitivity = 180f;

    public float YSensitivity = 180f;

    /// <summary>How quickly the turn speed reaches what the input asks, per second (higher is snappier).</summary>
    public float TurnEasing = 8f;

    /// <summary>Pitch limits in degrees; positive looks down on the target.</summary>
    public float MinPitch = -30f;

    public float MaxPitch = 70f;

    /// <summary>How quickly the focus catches up with the target (per second; higher is tighter).</summary>
    public float FollowSpeed = 10f;

    /// <summary>Gap kept between the camera and a wall that pulled it in, in metres.</summary>
    public float WallMargin = 0.25f;

    /// <summary>Radius of the lens, in metres: the camera stands only where nothing solid comes this near.</summary>
    public float LensRadius = 0.15f;

    /// <summary>Obstacles no wider than this across the ground, in metres, fade instead of pulling the camera in.</summary>
    public float SeeThroughSize = 2.5f;

    /// <summary>How opaque a faded obstacle is drawn (0 to 1).</summary>
    public float SeeThroughAlpha = 0.3f;

    /// <summary>Fade change per second as an obstacle comes into the way or leaves it.</summary>
    public float FadeSpeed = 5f;

    /// <summary>
    /// Small obstacles reaching within this many metres of the lens fade when they stand nearer
    /// than the target, even off the line to it: at the edges of the wide view they would stand
    /// in front of the on-screen controls.
    /// </summary>
    public float NearFadeReach = 4.5f;

    /// <summary>How far, in degrees, the camera may rise above the asked pitch to look over an obstacle right behind it.</summary>
    public float MaxLift = 40f;

    /// <summary>The camera rises to look over a large obstacle only where it reaches no more than this above the focus, in metres; a taller one (a hut) would hide the target.</summary>
    public float LookOverHeight = 1f;

    /// <summary>How quickly the camera rises or settles back, in degrees per second.</summary>
    public float LiftSpeed = 90f;

    /// <summary>How far apart, in degrees, the headings are that the camera tries when it has no room behind the target.</summary>
    public float SwingStep = 20f;

    /// <summary>How quickly the camera swings round to a heading with room, in degrees per second (faster than a turn, so a turn into a wall stops at it).</summary>
    public float SwingSpeed = 270f;

    /// <summary>Degrees around the vertical axis; 0 looks along +Z.</summary>
    public float Yaw;

    /// <summary>Degrees above the horizontal.</summary>
    public float Pitch = 15f;

    private readonly Dictionary<Collider, MeshRenderer[]> renderersOf = [];
    private readonly HashSet<MeshRenderer> fading = [];
    private readonly HashSet<MeshRenderer> inTheWay = [];
    private readonly List<MeshRenderer> settled = [];
    private readonly List<Collider> touching = [];
    private Vector2 wantedTurn;
    private Vector2 turnSpeed;
    private Vector3 focus;
    private bool hasFocus;
    private float lift;

    /// <summary>The distance actually used in the last placement (shorter when a wall is in the way).</summary>
    public float CurrentDistance { get; private set; }

    /// <summary>Degrees the camera stands raised above <see cref="Pitch"/> to see over what is right behind it.</summary>
    public float Lift => lift;

    /// <summary>Renderers drawn see-through (or still fading back) because they stood in the camera's way.</summary>
    public IReadOnlyCollection<MeshRenderer> Faded => fading;

    /// <summary>Asks for this frame's turn: <paramref name="x"/> around the target and <paramref name="y"/> up or down, each -1 to 1 at full speed.</summary>
    public void Rotate(float x, float y) => wantedTurn += new Vector2(x, y);

    protected override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        Turn(dt);
        Place(dt);
    }

    /// <summary>Puts the camera straight behind the target, looking where the target faces, without easing in from where it was.</summary>
    public void BehindTarget()
    {
        if (Target is null)
        {
            return;
        }

        var facing = Target.Forward;
        if (facing.X * facing.X + facing.Z * facing.Z > 1e-6f)
        {
            Yaw = MathF.Atan2(facing.X, facing.Z) * (180f / MathF.PI);
        }

        turnSpeed = Vector2.Zero;
        hasFocus = false;
        lift = 0f;
    }

    /// <summary>Switched on (the level intro handing over, say), the camera starts behind its target.</summary>
    protected override void OnActivated() => BehindTarget();

    protected override void OnDeactivated()
    {
        foreach (var renderer in fading)
        {
            renderer.Fade = 1f;
        }

        fading.Clear();
        inTheWay.Clear();
    }

    private void Turn(float dt)
    {
        var wanted = new Vector2(wantedTurn.X * XSensitivity, -wantedTurn.Y * YSensitivity);
        wantedTurn = Vector2.Zero;
        turnSpeed = Vector2.Lerp(turnSpeed, wanted, 1f - MathF.Exp(-TurnEasing * dt));
        Yaw = (Yaw + (turnSpeed.X * dt)) % 360f;
        var pitch = Pitch + (turnSpeed.Y * dt);
        Pitch = Math.Clamp(pitch, MinPitch, MaxPitch);
        if (Pitch != pitch)
        {
            // At a limit the pitch stops at once rather than pressing on against it.
            turnSpeed.Y = 0f;
        }
    }

    private void Place(float dt)
    {
        if (Target is null || !Target.SceneObject.IsAlive)
        {
            return;
        }

        var goal = Target.Position + new Vector3(0, Height, 0);
        focus = hasFocus ? Vector3.Lerp(focus, goal, 1f - MathF.Exp(-FollowSpeed * dt)) : goal;
        hasFocus = true;

        inTheWay.Clear();
        var ignore = Target.SceneObject.GetComponentInParent<PhysicsBody>();
        var distance = Distance;
        if (PhysicsWorld.Find() is { } world)
        {
            var step = LiftSpeed * dt;
            var wantedLift = WantedLift(world, ignore, out var reach);
            if (reach < MinDistance)
            {
                SwingClear(world, ignore, dt);
            }

            lift = Math.Clamp(wantedLift, lift - step, lift + step);
            distance = ClearDistance(world, Back(lift), ignore);
            if (distance < MinDistance && reach >= MinDistance)
            {
                // Rising softly would pass through heights with no room (a bookcase along the line
                // right behind the target) and put the camera in the target's fur on the way: it cuts.
                lift = wantedLift;
                distance = reach;
            }

            SeeThroughBetween(world, Back(lift), distance, ignore);
        }

        UpdateFades(dt);
        CurrentDistance = distance;
        Transform.Position = focus + Back(lift) * distance;

        // Pulled in close, the camera aims lower, at the body, so the target is not cut off at the
        // bottom; never more than about 25 degrees below the orbit, so the view still looks ahead.
        var closeness = Math.Clamp(distance / Distance, 0f, 1f);
        var drop = MathF.Min((Height - BodyHeight) * (1f - closeness), distance * 0.45f);
        var aim = focus - new Vector3(0f, drop, 0f);
        var look = aim - Transform.Position;
        Transform.Rotation = look.LengthSquared() > 1e-4f
            ? Transform.LookRotation(look, Vector3.UnitY)
            : EulerAngles.ToQuaternion(new Vector3(Pitch + lift, Yaw, 0f));
    }

    private Vector3 Back(float raised) => Back(raised, Yaw);

    private Vector3 Back(float raised, float yaw) =>
        -Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(MathF.Min(Pitch + raised, 85f), yaw, 0f)));

    /// <summary>
    /// The least rise (in steps of a quarter of <see cref="MaxLift"/>) that lets the camera stand at
    /// least <see cref="MinDistance"/> back; where none does (a low ceiling), the one that stands
    /// farthest back. A rise that hides the target behind something tall is never chosen.
    /// <paramref name="reach"/> is how far back the chosen rise lets it stand.
    /// </summary>
    private float WantedLift(PhysicsWorld world, PhysicsBody? ignore, out float reach)
    {
        var best = 0f;
        reach = -1f;
        for (var i = 0; i <= 4; i++)
        {
            var raised = MaxLift * i / 4f;
            var distance = ClearDistance(world, Back(raised), ignore);
            if (i > 0 && (HiddenBehindTall(world, focus + (Back(raised) * distance), ignore) || BeyondTall(world, Back(raised) * distance, ignore)))
            {
                continue;
            }

            if (distance >= MinDistance)
            {
                reach = distance;
                return raised;
            }

            if (distance > reach)
            {
                best = raised;
                reach = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// With the target pressed against something large (a kiosk wall) on the camera's side, no rise
    /// lets the camera stand <see cref="MinDistance"/> back and still see the target, and it would end
    /// up in the target's fur. It swings round instead, towards the nearest heading (in steps of
    /// <see cref="SwingStep"/> degrees either way) where it can stand that far back, level or raised
    /// over something low, and stops a turn that pushes it back into the obstacle. Where no heading
    /// has room (a tight corner) it stays put.
    /// </summary>
    private void SwingClear(PhysicsWorld world, PhysicsBody? ignore, float dt)
    {
        for (var offset = SwingStep; offset <= 180f; offset += SwingStep)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var yaw = Yaw + (side * offset);
                if (ClearDistance(world, Back(0f, yaw), ignore) >= MinDistance || RaisedHasRoom(world, Back(MaxLift, yaw), ignore))
                {
                    Yaw = (Yaw + (side * MathF.Min(offset, SwingSpeed * dt))) % 360f;
                    if (turnSpeed.X * side < 0f)
                    {
                        turnSpeed.X = 0f;
                    }

                    return;
                }
            }
        }
    }

    private bool RaisedHasRoom(PhysicsWorld world, Vector3 back, PhysicsBody? ignore)
    {
        var distance = ClearDistance(world, back, ignore);
        return distance >= MinDistance && !HiddenBehindTall(world, focus + (back * distance), ignore) && !BeyondTall(world, back * distance, ignore);
    }

    /// <summary>
    /// Whether, seen from <paramref name="eye"/>, the target's body lies behind something large that
    /// reaches more than <see cref="LookOverHeight"/> above the focus: a hut the camera rose over
    /// rather than a low wall, with the target pressed against its far side and out of sight.
    /// </summary>
    private bool HiddenBehindTall(PhysicsWorld world, Vector3 eye, PhysicsBody? ignore)
    {
        // Down to the target's feet, so a roof edge that just lets its back show still counts as hiding it.
        var feet = Target!.Position + new Vector3(0f, 0.1f, 0f);
        return LargeBetween(world, eye, feet, ignore) is { } large && TopOf(large) > focus.Y + LookOverHeight;
    }

    /// <summary>
    /// Whether a raised camera <paramref name="offset"/> from the focus would stand beyond something
    /// large that reaches more than <see cref="LookOverHeight"/> above the focus: a room's wall it
    /// rose over, out of the room, where it flickers between outside and the target's fur.
    /// </summary>
    private bool BeyondTall(PhysicsWorld world, Vector3 offset, PhysicsBody? ignore) =>
        LargeBetween(world, focus, focus + (offset with { Y = 0f }), ignore) is { } large && TopOf(large) > focus.Y + LookOverHeight;

    /// <summary>
    /// The first large collider on the segment from <paramref name="from"/> to <paramref name="to"/>,
    /// past the small things on the way (a crate, a lamp post, a bookcase along the line), which fade;
    /// none where the target's own collider or nothing comes first.
    /// </summary>
    private Collider? LargeBetween(PhysicsWorld world, Vector3 from, Vector3 to, PhysicsBody? ignore)
    {
        var length = Vector3.Distance(from, to);
        if (length < 1e-3f)
        {
            return null;
        }

        var unit = (to - from) / length;
        var travelled = 0f;
        for (var passed = 0; passed < 8 && travelled < length; passed++)
        {
            if (!world.Raycast(from + (unit * travelled), unit, length - travelled, out var hit, ignore) || IsTargets(hit.Collider, ignore))
            {
                return null;
            }

            if (!IsSmall(hit.Collider))
            {
                return hit.Collider;
            }

            // On out of the small thing's far side: a ray that starts inside a solid hits it at once.
            travelled += hit.Distance + ThroughLength(hit.Collider, hit.Point, unit) + 0.05f;
        }

        return null;
    }

    /// <summary>How far, in metres, a line entering the collider at <paramref name="point"/> along <paramref name="unit"/> runs inside it (for other shapes than a box, at most its depth).</summary>
    private static float ThroughLength(Collider collider, Vector3 point, Vector3 unit)
    {
        if (collider is not BoxCollider box)
        {
            return 2f * DepthExtent(collider, unit);
        }

        // The box a hair larger, so a point on its surface (where the ray entered) counts as inside.
        var toLocal = collider.Transform.WorldToLocal;
        var half = (Vector3.Abs(box.Size) / 2f) + new Vector3(1e-4f);
        var inside = new BoundingBox(box.Center - half, box.Center + half);
        return MathF.Max(0f, inside.Clip(Vector3.Transform(point, toLocal), Vector3.TransformNormal(unit, toLocal)).Leave);
    }

    /// <summary>Height of a collider's top, in metres; what is not a box counts as too tall to look over.</summary>
    private static float TopOf(Collider collider) => collider is BoxCollider box
        ? collider.Transform.TransformPoint(box.Center).Y + MathF.Abs(box.Size.Y * collider.Transform.LossyScale.Y / 2f)
        : float.MaxValue;

    /// <summary>
    /// How far back along <paramref name="back"/> the camera can stand: out from the focus the line
    /// may pass small obstacles but not cross a large one, and the camera rests only where its
    /// lens touches nothing.
    /// </summary>
    private float ClearDistance(PhysicsWorld world, Vector3 back, PhysicsBody? ignore)
    {
        if (!world.Raycast(focus, back, Distance + WallMargin, out _, ignore) && Touching(world, focus + back * Distance, LensRadius, ignore) == Obstacle.None)
        {
            return Distance;
        }

        // Points 0.2 m apart, each 5 cm round, find any wall thicker than 10 cm that the line crosses.
        const float LineStep = 0.2f;
        var limit = Distance;
        for (var d = LineStep; d < Distance + LineStep; d += LineStep)
        {
            if (Touching(world, focus + back * MathF.Min(d, Distance), 0.05f, ignore) == Obstacle.Large)
            {
                limit = MathF.Max(0f, d - LineStep - WallMargin);
                break;
            }
        }

        for (var d = limit; d > 0f; d -= LensRadius)
        {
            if (Touching(world, focus + back * d, LensRadius, ignore) == Obstacle.None)
            {
                return d;
            }
        }

        return 0f;
    }

    private Obstacle Touching(PhysicsWorld world, Vector3 at, float radius, PhysicsBody? ignore)
    {
        var found = Obstacle.None;
        world.OverlapSphere(at, radius, touching);
        foreach (var collider in touching)
        {
            if (IsTargets(collider, ignore))
            {
                continue;
            }

            if (!IsSmall(collider))
            {
                return Obstacle.Large;
            }

            found = Obstacle.Small;
        }

        return found;
    }

    private bool IsTargets(Collider collider, PhysicsBody? ignore) =>
        (ignore is not null && collider.AttachedBody == ignore) || collider.Transform.IsChildOf(Target!);

    /// <summary>What stands between the camera and the target fades: on the line to the focus from either end, and on the line to the target's body, which sits lower.</summary>
    private void SeeThroughBetween(PhysicsWorld world, Vector3 back, float distance, PhysicsBody? ignore)
    {
        Collider? first = null;
        if (world.Raycast(focus, back, distance, out var hit, ignore))
        {
            first = hit.Collider;
            if (IsSmall(first))
            {
                SeeThrough(first);
            }
        }

        var eye = focus + back * distance;
        SeeThroughOnLine(world, eye, focus, first, ignore, anySize: false);

        // The body itself is never hidden: even a wall the risen camera looks over fades where it would
        // cover it, and so does the end of a wall that hides the head or the tail though not the middle.
        var body = Target!.Position + new Vector3(0f, BodyHeight, 0f);
        var along = Target.Forward * BodyReach;
        SeeThroughOnLine(world, eye, body, first, ignore, anySize: true);
        SeeThroughOnLine(world, eye, body + along, first, ignore, anySize: true);
        SeeThroughOnLine(world, eye, body - along, first, ignore, anySize: true);

        // Small things round the lens and half a metre or more nearer than the target (a crate, a cone,
        // a punch post or a bench at the edge of the view) fade too, though they stand off the line to it;
        // so does one beside the target whose drawn shape reaches over a line to it where its solid does
        // not (a house plant's leaves above its pot, a lamp's shade).
        var forward = -back;
        world.OverlapSphere(eye, MathF.Max(NearFadeReach, distance), touching);
        foreach (var collider in touching)
        {
            if (IsTargets(collider, ignore))
            {
                continue;
            }

            var centre = collider.Transform.TransformPoint(collider.Center);
            var depth = Vector3.Dot(centre - eye, forward);
            if (!IsSmall(collider))
            {
                // Something large hung overhead wholly nearer than the target (the strip over a
                // doorway the camera looks through) hides none of it but covers the top of the view.
                if (collider is not MeshCollider && centre.Y - DepthExtent(collider, Vector3.UnitY) > focus.Y && depth > -1f && depth + DepthExtent(collider, forward) < distance)
                {
                    SeeThrough(collider);
                }

                continue;
            }

            if ((depth > -1f && depth - DepthExtent(collider, forward) < distance - 0.5f) || DrawnAcross(collider, eye, focus) || DrawnAcross(collider, eye, body))
            {
                SeeThrough(collider);
            }
        }
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> crosses the drawn box of any renderer of the collider's object.</summary>
    private bool DrawnAcross(Collider collider, Vector3 from, Vector3 to)
    {
        foreach (var renderer in RenderersOf(collider))
        {
            if (renderer.Mesh is { } mesh && renderer.IsActiveAndEnabled && SegmentCrosses(mesh.Bounds, renderer.Transform.WorldToLocal, from, to))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the segment, taken into the box's own space, crosses the box.</summary>
    private static bool SegmentCrosses(BoundingBox box, Matrix4x4 worldToLocal, Vector3 from, Vector3 to)
    {
        var start = Vector3.Transform(from, worldToLocal);
        var (enter, leave) = box.Clip(start, Vector3.Transform(to, worldToLocal) - start);
        return MathF.Max(enter, 0f) <= MathF.Min(leave, 1f);
    }

    private void SeeThroughOnLine(PhysicsWorld world, Vector3 from, Vector3 to, Collider? seen, PhysicsBody? ignore, bool anySize)
    {
        var way = to - from;
        if (world.Raycast(from, way, way.Length(), out var hit, ignore) && hit.Collider != seen && !IsTargets(hit.Collider, ignore) && (IsSmall(hit.Collider) || (anySize && IsStanding(hit.Collider))))
        {
            SeeThrough(hit.Collider);
        }
    }

    /// <summary>
    /// How far a collider reaches from its centre towards or away from the lens along
    /// <paramref name="forward"/>, in metres: a bench lying along the view reaches the lens though
    /// its middle stands level with the target.
    /// </summary>
    private static float DepthExtent(Collider collider, Vector3 forward)
    {
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        var rotation = collider.Transform.Rotation;
        float Along(Vector3 axis) => MathF.Abs(Vector3.Dot(Vector3.Transform(axis, rotation), forward));
        switch (collider)
        {
            case BoxCollider box:
                var half = Vector3.Abs(box.Size) * scale / 2f;
                return (half.X * Along(Vector3.UnitX)) + (half.Y * Along(Vector3.UnitY)) + (half.Z * Along(Vector3.UnitZ));
            case SphereCollider sphere:
                return sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            case CapsuleCollider capsule:
                var axis = capsule.Direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
                var radius = capsule.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                return radius + (MathF.Max(0f, (capsule.Height * Vector3.Dot(scale, axis) / 2f) - radius) * Along(axis));
            default:
                return 0f;
        }
    }

    /// <summary>A wall or another upright solid, not a floor or the ground (which never fade).</summary>
    private static bool IsStanding(Collider collider) => collider switch
    {
        BoxCollider box => MathF.Abs(box.Size.Y * collider.Transform.LossyScale.Y) >= 1.5f,
        MeshCollider => false,
        _ => true,
    };

    private bool IsSmall(Collider collider)
    {
        var scale = collider.Transform.LossyScale;
        var across = collider switch
        {
            BoxCollider box => MathF.Max(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Z * scale.Z)),
            SphereCollider sphere => 2f * sphere.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
            CapsuleCollider capsule => capsule.Direction == 1 ? 2f * capsule.Radius * MathF.Abs(scale.X) : capsule.Height * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
            _ => float.MaxValue,
        };
        return across <= SeeThroughSize;
    }

    private void SeeThrough(Collider collider)
    {
        foreach (var renderer in RenderersOf(collider))
        {
            inTheWay.Add(renderer);
        }
    }

    private MeshRenderer[] RenderersOf(Collider collider)
    {
        if (!renderersOf.TryGetValue(collider, out var renderers))
        {
            renderers = [.. collider.SceneObject.GetComponentsInChildren<MeshRenderer>()];
            renderersOf.Add(collider, renderers);
        }

        return renderers;
    }

    /// <summary>Obstacles in the way fade down; those no longer in the way fade back and are let go once opaque.</summary>
    private void UpdateFades(float dt)
    {
        var step = FadeSpeed * dt;

        // Element by element: the sets' own union and difference take any sequence and box its enumerator, every frame.
        foreach (var renderer in inTheWay)
        {
            fading.Add(renderer);
        }

        settled.Clear();
        foreach (var renderer in fading)
        {
            if (!renderer.IsAlive)
            {
                settled.Add(renderer);
                continue;
            }

            var blocking = inTheWay.Contains(renderer);
            renderer.Fade = blocking ? MathF.Max(SeeThroughAlpha, renderer.Fade - step) : MathF.Min(1f, renderer.Fade + step);
            if (!blocking && renderer.Fade >= 1f)
            {
                settled.Add(renderer);
            }
        }

        foreach (var renderer in settled)
        {
            fading.Remove(renderer);
        }
    }

    private enum Obstacle
    {
        None,
        Small,
        Large,
    }
}
