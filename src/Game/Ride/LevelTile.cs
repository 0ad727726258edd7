using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>One road tile of a level; the layout chains tiles by their successor lists.</summary>
public sealed class LevelTile : Behaviour
{
    /// <summary>Shown only at higher quality levels.</summary>
    public GameObject? forHighQuality;
    /// <summary>The road surface; its mesh's length along z is the tile's length.</summary>
    public MeshFilter? tileGround;
    public int tileType;
    public int repeat;
    public int[] nextTileTypes = Array.Empty<int>();
    public int currentNextTileId;

    /// <summary>The double solid line between the two directions, shown on two-way runs.</summary>
    public GameObject? centreLine;

    /// <summary>Authored length, used when the tile has no ground mesh of its own.</summary>
    public float authoredLength;

    public float tileLength
    {
        get
        {
            var mesh = tileGround?.sharedMesh;
            if (mesh is not null && mesh.vertexCount > 0) return mesh.bounds.size.z;
            return authoredLength;
        }
    }

    public override void Awake()
    {
        if (forHighQuality is not null && DataController.instance.qualityLevel <= 1) Object.Destroy(forHighQuality);
        centreLine?.SetActive(ApplicationController.currentLaneType == WayType.Twoway);
    }
}
