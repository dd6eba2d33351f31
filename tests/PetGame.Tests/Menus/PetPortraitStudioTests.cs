using System.Numerics;
using PetGame.Content.Menu;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Menus;

/// <summary>The portrait set: for pets of every body type the camera frames the head from a three-quarter front view.</summary>
public sealed class PetPortraitStudioTests
{
    private static readonly Vector2 Square = new(128f, 128f);

    /// <summary>One pet of each body type: shorthair, big-eared, long-haired, kitten, chunky, large wild, long and low.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    public void Build_FramesTheHeadFromAThreeQuarterFrontView(int petIndex)
    {
        using var host = HeadlessHost.Create();
        Camera camera = null!;
        host.BuildScene(_ => camera = PetPortraitStudio.Build(petIndex));
        var head = host.Find(PetBones.Head)!.Transform;
        var nose = host.Find(PetBones.Nose)!.Transform.Position;
        var ears = new[] { host.Find(PetBones.EarL)!.Transform.Position, host.Find(PetBones.EarR)!.Transform.Position };

        // The head is in the upper middle of the square, the ears' roots inside it, and it fills a good share of it.
        var centre = camera.WorldToScreenPoint(head.Position, Square);
        Assert.InRange(centre.X, 40f, 88f);
        Assert.InRange(centre.Y, 30f, 80f);
        foreach (var ear in ears)
        {
            var onScreen = camera.WorldToScreenPoint(ear, Square);
            Assert.InRange(onScreen.X, 4f, 124f);
            Assert.InRange(onScreen.Y, 4f, 124f);
        }

        var across = MathF.Abs(camera.WorldToScreenPoint(ears[0], Square).X - camera.WorldToScreenPoint(ears[1], Square).X);
        Assert.True(across > 20f, $"the head looks {across} pixels wide");

        // The face turns towards the eye, but not straight at it.
        var facing = Vector3.Normalize(new Vector3(nose.X - head.Position.X, 0f, nose.Z - head.Position.Z));
        var toEye = camera.Transform.Position - head.Position;
        var flat = Vector3.Normalize(new Vector3(toEye.X, 0f, toEye.Z));
        var degrees = MathF.Acos(Math.Clamp(Vector3.Dot(facing, flat), -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(degrees, 20f, 45f);
        Assert.False(camera.DrawSky);
        Assert.Equal(0f, camera.BackgroundColor.A);
    }
}
