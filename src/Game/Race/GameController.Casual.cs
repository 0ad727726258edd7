using System.Text;
using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

// The casual fuel run's petrol station and boost pads on the looped level.
public sealed partial class GameController
{
    /// <summary>The petrol station's template; the run's own station is <see cref="petrolStation"/>.</summary>
    public GameObject? Petrolstation;
    /// <summary>The three boost-pad templates.</summary>
    public GameObject[] AccelerationS = Array.Empty<GameObject>();
    /// <summary>The pads of the last placement.</summary>
    public readonly List<GameObject> AccelPool = new();
    /// <summary>Metres between two pads.</summary>
    public int AccelerationDistance = 500;
    /// <summary>The placement's remainder, carried to the next placement after a wrap.</summary>
    public float distance;

    /// <summary>Where the first pad of every placement lies.</summary>
    public const float FirstPadZ = 200f;

    // The first frame of a casual run: the run's station from its template.
    private void createPetrolStation()
    {
        if (ApplicationController.currentGameType != GameType.Relaxation || Petrolstation is null || petrolStation is not null) return;
        petrolStation = Object.Instantiate(Petrolstation);
        petrolStation.SetActive(true);
    }

    /// <summary>Moves the petrol station to z on this level copy (the bike's wrap, when the next station lies on it).</summary>
    public void showPetrolstation(float distance)
    {
        if (petrolStation is not null) petrolStation.transform.position = new Vector3(0f, 0.02f, distance);
    }

    /// <summary>
    /// Lays the pads of this level copy: the ones of the last placement go, the first lies at 200 m and
    /// the others every 500 m, shifted by the remainder the last placement left over.
    /// </summary>
    public void SetAcceleration()
    {
        foreach (var pad in AccelPool)
            if (pad.IsAlive()) Object.Destroy(pad);
        AccelPool.Clear();
        if (AccelerationS.Length == 0) return;
        float r = distance;
        float s = (levelController?.levelLength ?? 0f) + r;
        var first = Object.Instantiate(AccelerationS[0]);
        first.SetActive(true);
        first.transform.position = new Vector3(0f, 0.05f, FirstPadZ);
        AccelPool.Add(first);
        int k = 1;
        float c = s - k * AccelerationDistance;
        while (c >= AccelerationDistance)
        {
            var pad = CreatAcceleration();
            pad.transform.position = new Vector3(0f, 0.05f, AccelerationDistance * (k + 1) - r);
            k++;
            c = s - k * AccelerationDistance;
        }
        distance = c;
        var line = new StringBuilder("casual pads: ").Append(AccelPool.Count).Append(" at z ");
        for (int i = 0; i < AccelPool.Count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(FloatText.Of(AccelPool[i].transform.position.z));
        }
        Debug.Log(line.Append(" (remainder ").Append(FloatText.Of(distance)).Append(')').ToString());
    }

    /// <summary>One pad from a template drawn at random, added to the placement.</summary>
    public GameObject CreatAcceleration()
    {
        var pad = Object.Instantiate(AccelerationS[Random.Range(0, AccelerationS.Length)]);
        pad.SetActive(true);
        AccelPool.Add(pad);
        return pad;
    }
}
