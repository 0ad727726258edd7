using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>The casual fuel mode's pickups on the road: a gold coin standing on its edge and a glowing power-up.</summary>
internal static class PickupBuilder
{
    public static GameObject Coin()
    {
        var root = new GameObject("coin");
        var gold = Parts.Lit("coin_gold", new Color(1f, 0.78f, 0.18f, 1f), 0.9f, new Color(1f, 0.9f, 0.5f, 1f));
        var rim = Parts.Lit("coin_rim", new Color(0.85f, 0.6f, 0.1f, 1f), 0.8f);
        var face = Parts.Node(root.transform, "face", new Vector3(0f, 0.55f, 0f));
        Parts.Prim(face.transform, "disc", PrimitiveType.Cylinder, gold, Vector3.zero, new Vector3(0.6f, 0.04f, 0.6f), new Vector3(90f, 0f, 0f));
        Parts.Prim(face.transform, "rim", PrimitiveType.Cylinder, rim, Vector3.zero, new Vector3(0.66f, 0.03f, 0.66f), new Vector3(90f, 0f, 0f));
        Parts.Prim(face.transform, "mark", PrimitiveType.Cube, rim, Vector3.zero, new Vector3(0.1f, 0.3f, 0.1f));
        Parts.Prim(root.transform, "glow", PrimitiveType.Quad, Glows.Additive("coin_glow", new Color(1f, 0.8f, 0.3f, 0.35f), Glows.Pool()),
            new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 1.3f, 1f));
        Feedback(pickup(root, propType.cion, 0.4f), SoundBank.CoinChime, 0.55f);
        root.SetActive(false);
        return root;
    }

    public static GameObject God()
    {
        var root = new GameObject("god");
        var core = Parts.Emissive("god_core", new Color(0.45f, 0.85f, 1f, 1f), 1.8f);
        var shell = Parts.Transparent("god_shell", new Color(0.6f, 0.9f, 1f, 0.35f));
        Parts.Prim(root.transform, "core", PrimitiveType.Sphere, core, new Vector3(0f, 0.7f, 0f), new Vector3(0.45f, 0.45f, 0.45f));
        Parts.Prim(root.transform, "shell", PrimitiveType.Sphere, shell, new Vector3(0f, 0.7f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
        Parts.Prim(root.transform, "glow", PrimitiveType.Quad, Glows.Additive("god_glow", new Color(0.5f, 0.85f, 1f, 0.6f), Glows.Pool()),
            new Vector3(0f, 0.7f, 0f), new Vector3(2.2f, 2.2f, 1f));
        Feedback(pickup(root, propType.god, 0.5f), SoundBank.GodTone, 0.7f);
        return root;
    }

    private static CrashMod pickup(GameObject root, propType type, float half)
    {
        var mod = root.AddComponent<CrashMod>();
        mod.crashType = type;
        mod.halfWidth = mod.halfLength = half;
        return mod;
    }

    /// <summary>
    /// Gives a prop its pickup sound and its sparkle burst at <paramref name="height"/>. Both stay still
    /// on the prop: the prop plays copies of them when it is taken, since a taken coin or power-up
    /// leaves the road at once and would cut its own sound and sparkle short.
    /// </summary>
    public static void Feedback(CrashMod mod, string clip, float height)
    {
        var t = mod.transform;
        var sound = Parts.Node(t, "pickupSound", new Vector3(0f, height, 0f)).AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.loop = false;
        sound.clip = SoundBank.Get(clip);
        mod.ObjAudio = sound;
        var sparkle = EffectBuilder.Sparkle();
        sparkle.transform.SetParent(t, false);
        sparkle.transform.localPosition = new Vector3(0f, height, 0f);
        mod.ObjEffect = sparkle.GetComponent<ParticleSystem>();
    }
}
