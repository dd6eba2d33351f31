using System.Numerics;

namespace PetGame.Platform.Ui;

/// <summary>One laid-out element of the frame's UI, in draw order.</summary>
/// <param name="Rect">The element.</param>
/// <param name="Screen">Its rectangle in screen pixels.</param>
/// <param name="Scale">Screen pixels per canvas unit at the element (canvas scale times the scales above it).</param>
/// <param name="Depth">Nesting depth below its canvas (0 for the canvas's direct children).</param>
/// <param name="Alpha">The product of the fades of the groups it is in.</param>
/// <param name="Interactable">False inside a group whose widgets are switched off.</param>
/// <param name="BlocksPointer">False inside a group that lets presses through.</param>
public readonly record struct UiNode(UiRect Rect, ScreenRect Screen, Vector2 Scale, int Depth, float Alpha = 1f, bool Interactable = true, bool BlocksPointer = true);
