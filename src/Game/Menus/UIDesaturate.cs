namespace LaneRush.Game.Menus;

/// <summary>
/// Greys out a locked button's pictures and gives them their colours back. Only images change; an
/// object without one is left alone, and the child versions look at direct children only.
/// </summary>
public static class UIDesaturate
{
    /// <summary>The grey material; the engine's own when the asset is not registered in this run.</summary>
    private static Material greyMaterial() => Resources.Load<Material>(UIMaterials.DesaturatePath) ?? UIMaterials.Desaturate;

    public static void Desaturate(GameObject? obj)
    {
        if (obj?.GetComponent<Image>() is { } image) image.material = greyMaterial();
    }

    public static void Saturate(GameObject? obj)
    {
        if (obj?.GetComponent<Image>() is { } image) image.material = null;
    }

    public static void DesaturateChilds(GameObject? rootObj, string[] childNames) => eachChild(rootObj, childNames, Desaturate);

    public static void SaturateChilds(GameObject? rootObj, string[] childNames) => eachChild(rootObj, childNames, Saturate);

    private static void eachChild(GameObject? root, string[] names, Action<GameObject> change)
    {
        if (root is null) return;
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (Array.IndexOf(names, child.name) >= 0) change(child);
        }
    }
}
