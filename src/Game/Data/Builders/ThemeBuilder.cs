using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>
/// Builds a map's level from its theme: a 12 m road of four lanes with edge and lane markings on
/// every tile, the verge and the land, the scenery that makes the map recognisable, street lamps whose
/// bulbs and halos show when it is not day, and the weathers with their fog, light and sky.
/// </summary>
internal static partial class ThemeBuilder
{
    public const float RoadHalfWidth = 6f;
    public const float VergeHalfWidth = 7.5f;
    private static readonly float[] LaneLines = { -2.975f, 0f, 2.975f };
    // LATER(frame): the scenery is still about two fifths of a City night frame's work on a software
    // renderer (--race-bench --weigh, all drawing on one thread: 63 -> 38 ms with it hidden, load 34).
    // Small round shapes now have a coarse mesh from 60 m (Batch.FarFrom): the hood view's triangles
    // went from about 36,800 to 30,700, the game's thread some 3-5 % less, within the noise of a
    // loaded machine; five race pictures differ in 276-969 of 921,600 pixels, 29-75 of them by more
    // than 8 steps, all on far crowns' outlines and shading. What is left is mostly pixels: walls,
    // glass and sidewalks. Cutting a tile's meshes into pieces by road side and 50 m (the colours
    // folded into one material a gloss) left the picture alone and took an eighth of the triangles
    // away, but the frame got no faster: the triangles left out were ones the cameras clipped cheaply,
    // and the extra draws took back what they saved. Drawing the ground after the buildings (it lies
    // under the sidewalks and shows only through gaps) made no difference that the noise showed.

    public static GameObject Build(ThemeData theme)
    {
        var root = new GameObject("Theme_" + theme.name);
        var level = root.AddComponent<LevelController>();
        level.themeName = theme.name;
        level.weatherDatas = theme.weathers.Select(ToWeather).ToArray();

        var sun = Parts.Node(root.transform, "sun", new Vector3(0f, 100f, 0f));
        sun.AddComponent<Light>();
        level.sun = sun.GetComponent<Light>();

        var kit = new Kit(theme);
        kit.ReserveTracks();
        level.roadMaterial = kit.asphalt;
        for (int i = 0; i < theme.tiles.Length; i++)
        {
            var tileDef = theme.tiles[i];
            var tileGo = Parts.Node(root.transform, "tile_" + i, Vector3.zero);
            var tile = tileGo.AddComponent<LevelTile>();
            tile.nextTileTypes = (int[])tileDef.next.Clone();
            tile.authoredLength = tileDef.length;
            tile.tileType = i;

            var road = new Batch();
            var scenery = new Batch();
            var glow = new Batch();
            var halos = new List<(Vector4 spot, Color color)>();
            var rng = new Rng(theme.seed * 7919 + i * 104729);
            kit.Road(road, tileDef.length);
            kit.Lamps(scenery, glow, halos, tileDef.length);
            kit.Ways(scenery, tileDef.length);
            kit.Scenery(scenery, glow, tileDef.length, rng);

            var roadParts = road.Emit(tileGo.transform, "road_");
            tile.tileGround = roadParts[0].GetComponent<MeshFilter>();
            scenery.Emit(tileGo.transform, "scenery_");
            if (!glow.IsEmpty)
            {
                var night = Parts.Node(tileGo.transform, "lamps_glow", Vector3.zero);
                glow.Emit(night.transform, "glow_");
            }
            if (halos.Count > 0) kit.Halos(tileGo.transform, halos);
            tile.centreLine = kit.CentreLine(tileGo.transform, tileDef.length);
        }
        Movers(root, theme, kit);
        return root;
    }

    private static WeatherData ToWeather(ThemeWeather w) => new()
    {
        name = w.name,
        weatherType = Enum.Parse<WeatherType>(w.type),
        fogColor = Parts.Hex(w.fog),
        fogMode = FogMode.Linear,
        fogDensity = 0.015f,
        fogStart = w.fogStart,
        fogEnd = w.fogEnd,
        ambientColor = Parts.Hex(w.ambient),
        sunColor = Parts.Hex(w.sun),
        sunIntensity = w.sunIntensity,
        sunPitch = w.sunPitch,
        skyTop = Parts.Hex(w.skyTop),
        skyHorizon = Parts.Hex(w.skyHorizon),
        isLightsOpen = w.type != "Day",
    };

    /// <summary>A small deterministic generator, so every copy of a theme looks the same.</summary>
    internal sealed class Rng
    {
        private uint _s;
        public Rng(int seed) { _s = (uint)seed * 2654435761u + 1u; if (_s == 0) _s = 1; }

        public float Next()
        {
            _s ^= _s << 13;
            _s ^= _s >> 17;
            _s ^= _s << 5;
            return (_s & 0xFFFFFF) / 16777216f;
        }

        public float Range(float a, float b) => a + (b - a) * Next();
        public int Range(int a, int b) => a + (int)(Next() * (b - a));
        public bool Chance(float p) => Next() < p;
        public float Side() => Next() < 0.5f ? -1f : 1f;
    }

    /// <summary>The materials of one theme and the shapes of its scenery kit.</summary>
    private sealed partial class Kit
    {
        private readonly ThemeData _t;
        public readonly Material asphalt, verge, ground, groundFar, marking, edge;
        private readonly Dictionary<string, Material> _mats = new(StringComparer.Ordinal);

        public Kit(ThemeData t)
        {
            _t = t;
            asphalt = Parts.Lit("asphalt", Parts.Hex(t.asphalt), 0.15f, new Color(0.12f, 0.12f, 0.12f, 1f));
            verge = Parts.Lit("verge", Parts.Hex(t.verge), 0.05f);
            ground = Parts.Lit("ground", Parts.Hex(t.ground), 0.05f, new Color(0.05f, 0.05f, 0.05f, 1f));
            groundFar = Parts.Lit("ground_far", Parts.Hex(t.groundFar), 0.02f, new Color(0.02f, 0.02f, 0.02f, 1f));
            marking = Parts.Lit("marking", Parts.Hex(t.marking), 0.2f);
            edge = Parts.Lit("edge_line", Parts.Hex(t.edge), 0.2f);
        }

        /// <summary>A lit material of a colour, shared by every shape of that colour in the theme.</summary>
        public Material M(string hex, float gloss = 0.15f)
        {
            if (!_mats.TryGetValue(hex, out var m))
                _mats[hex] = m = Parts.Lit("m" + hex.TrimStart('#'), Parts.Hex(hex), gloss);
            return m;
        }

        /// <summary>A glowing material (lamps, windows, neon) of the colour times the strength: above 1
        /// it burns toward white, at 1 it is the colour itself, so lit windows keep their warm tint.
        /// Glows are drawn before the other opaque scenery: they sit just in front of the glass and the
        /// walls they light, whose pixels behind them then fail the depth test instead of being lit
        /// and covered (a glow itself is cheap to shade).</summary>
        public Material E(string hex, float strength = 1.2f)
        {
            string key = "e" + hex;
            if (!_mats.TryGetValue(key, out var m))
            {
                _mats[key] = m = Parts.Emissive("e" + hex.TrimStart('#'), Parts.Hex(hex), MathF.Max(0f, strength - 1f));
                m.renderQueue = GlowQueue;
            }
            return m;
        }

        /// <summary>The draw queue of the scenery's glows: just before the other opaque surfaces.</summary>
        public const int GlowQueue = 1999;

        private Texture2D? _poolTexture, _haloTexture;

        /// <summary>A soft additive pool of lamp light for the ground.</summary>
        public Material Pool(string hex, float alpha)
        {
            string key = "p" + hex + alpha.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!_mats.TryGetValue(key, out var m))
            {
                var c = Parts.Hex(hex);
                _mats[key] = m = Glows.Additive("pool" + hex.TrimStart('#'), new Color(c.r, c.g, c.b, alpha), _poolTexture ??= Glows.Pool());
            }
            return m;
        }

        /// <summary>The halos of a tile's lamps: camera-facing glows in the night group ("lamps_halo").</summary>
        public void Halos(Transform tile, List<(Vector4 spot, Color color)> halos)
        {
            var go = Parts.Node(tile, "lamps_halo", Vector3.zero);
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.playOnAwake = false;
            main.maxParticles = halos.Count;
            var emission = ps.emission;
            emission.enabled = false;
            ps.renderer.sharedMaterial = Glows.Additive("halo", Color.white, _haloTexture ??= ParticleSystem.SoftDot(64));
            var sprites = go.AddComponent<GlowSprites>();
            sprites.spots = halos.Select(static h => h.spot).ToArray();
            sprites.colors = halos.Select(static h => h.color).ToArray();
        }

        public void Road(Batch b, float length)
        {
            b.Ground(asphalt, -RoadHalfWidth, RoadHalfWidth, 0f, length, 0f);
            b.Ground(verge, -VergeHalfWidth, -RoadHalfWidth, 0f, length, 0f);
            b.Ground(verge, RoadHalfWidth, VergeHalfWidth, 0f, length, 0f);
            b.Ground(ground, -70f, -VergeHalfWidth, 0f, length, -0.02f);
            b.Ground(ground, VergeHalfWidth, 70f, 0f, length, -0.02f);
            b.Ground(groundFar, -420f, -70f, 0f, length, -0.05f);
            b.Ground(groundFar, 70f, 420f, 0f, length, -0.05f);
            // Solid edge lines and dashed lane lines (3 m dash, 6 m gap).
            b.Ground(edge, -5.9f, -5.75f, 0f, length, 0.01f);
            b.Ground(edge, 5.75f, 5.9f, 0f, length, 0.01f);
            foreach (float x in LaneLines)
            {
                float w = x == 0f ? 0.1f : 0.075f;
                for (float z = 1.5f; z + 3f <= length; z += 9f) b.Ground(marking, x - w, x + w, z, z + 3f, 0.01f);
            }
        }

        /// <summary>The double solid line between the directions of a two-way road, over the middle
        /// dashes; hidden until a two-way run shows it.</summary>
        public GameObject CentreLine(Transform tile, float length)
        {
            var b = new Batch();
            b.Ground(asphalt, -0.07f, 0.07f, 0f, length, 0.015f);
            b.Ground(edge, -0.2f, -0.07f, 0f, length, 0.016f);
            b.Ground(edge, 0.07f, 0.2f, 0f, length, 0.016f);
            var node = Parts.Node(tile, "centre_line", Vector3.zero);
            b.Emit(node.transform, "centre_");
            node.SetActive(false);
            return node;
        }
    }
}
