using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Authoring data for a street-car spawner, baked into a <see cref="CarSpawner"/> record. Nothing in play reads the record.</summary>
public sealed class CarSpawnerAuthoring : Component
{
    public GameObject[] cars = [];
    public float spawnRate;

    public CarSpawner Bake(int entity) => new(entity, Vector3.Zero, 0f, 0f);
}

/// <summary>The baked spawner: an entity handle, a spawn position, the next spawn time and the spawn rate.</summary>
public readonly record struct CarSpawner(int Entity, Vector3 SpawnPosition, float NextSpawnTime, float SpawnRate);
