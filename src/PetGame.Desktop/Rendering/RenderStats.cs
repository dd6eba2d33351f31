namespace PetGame.Desktop.Rendering;

/// <summary>What the last frame cost the renderer: draw calls (shadow pass included), instances and triangles drawn.</summary>
internal readonly record struct RenderStats(int DrawCalls, int Instances, long Triangles);
