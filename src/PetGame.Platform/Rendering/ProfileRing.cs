namespace PetGame.Platform.Rendering;

/// <summary>One ring of a lathe profile: radius and height (metres) and the outward normal in the radial/up plane.</summary>
internal readonly record struct ProfileRing(float Radius, float Y, float NormalRadial, float NormalY);
