using System.Numerics;

namespace PetGame.Pet;

/// <summary>
/// A body type of the pet rig: the proportions that make a pet read at a glance by its
/// outline. Every length is a factor on the sleek shorthair's (1 = the shorthair), except
/// <see cref="BodyRadii"/>, in metres before <see cref="Size"/> scales the whole pet.
/// </summary>
/// <param name="Kind">The body type's name, as the catalogue sheet shows it.</param>
/// <param name="Size">Scale of the whole pet: 0.7 a kitten, 1.3 a big wild cat.</param>
/// <param name="BodyRadii">Half sizes of the body's ellipsoid, in metres at size 1.</param>
/// <param name="Head">Scale of the head and everything on it (eyes, ears, tongue, head colliders).</param>
/// <param name="Legs">Length of the legs.</param>
/// <param name="LegThickness">Girth of the legs and paws.</param>
/// <param name="EarHeight">Height of the ears.</param>
/// <param name="EarWidth">Width of the ears at their base.</param>
/// <param name="EarSplay">Degrees each ear leans out from upright.</param>
/// <param name="Tail">Length of each tail segment.</param>
/// <param name="TailGirth">Thickness of the tail; above 1.4 the tail is drawn bushy.</param>
/// <param name="TailCurl">Degrees each tail segment bends up from the one before.</param>
/// <param name="Fur">Long fur: tufts over the back and flanks.</param>
/// <param name="Ruff">A mane of fur round the neck.</param>
/// <param name="EarTufts">Lynx tips on the ears.</param>
public sealed record PetBody(
    string Kind,
    float Size,
    Vector3 BodyRadii,
    float Head,
    float Legs,
    float LegThickness,
    float EarHeight,
    float EarWidth,
    float EarSplay,
    float Tail,
    float TailGirth,
    float TailCurl,
    bool Fur = false,
    bool Ruff = false,
    bool EarTufts = false)
{
    /// <summary>A tail this thick or thicker is bushy: its segments are drawn as fluffy rolls.</summary>
    public bool BushyTail => TailGirth >= 1.4f;
}
