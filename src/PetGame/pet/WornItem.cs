using PetGame.Platform.Rendering;

namespace PetGame.Pet;

/// <summary>
/// One wearable item of the accessory stores: its name, its price in coins and its model, built
/// once on first use in the unit frame of its kind (<see cref="WornItemMeshes"/>) and shared by
/// every wearer. The empty choice (item 0 of each kind) has no model and costs nothing.
/// </summary>
public sealed class WornItem
{
    private readonly Lazy<Mesh>? mesh;

    public WornItem(string name, int cost, Func<Mesh>? build)
    {
        Name = name;
        Cost = cost;
        mesh = build is null ? null : new Lazy<Mesh>(build);
    }

    public string Name { get; }

    public int Cost { get; }

    public Mesh? Mesh => mesh?.Value;
}
