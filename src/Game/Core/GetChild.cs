namespace LaneRush.Game.Core;

/// <summary>
/// Looks up a named child element of an interface object: the descendant at the name or
/// "/"-separated path <c>objName</c>, then, when given, its descendant <c>childName</c>, and the
/// element of the asked kind on it. A missing child writes one error line naming the object,
/// <c>objName</c> and the kind (except for <see cref="Object(GameObject, string)"/>, which is silent).
/// </summary>
public static class GetChild
{
    public static GameObject? Object(GameObject obj, string name) => Object(obj, name, "");

    public static GameObject? Object(GameObject obj, string objName, string childName)
        => Find(obj, objName, childName)?.gameObject;

    public static Text? Text(GameObject obj, string name) => Text(obj, name, "");
    public static Text? Text(GameObject obj, string objName, string childName) => Get<Text>(obj, objName, childName, "Text");

    public static Image? Image(GameObject obj, string name) => Image(obj, name, "");
    public static Image? Image(GameObject obj, string objName, string childName) => Get<Image>(obj, objName, childName, "Image");

    public static RawImage? RawImage(GameObject obj, string name) => RawImage(obj, name, "");
    public static RawImage? RawImage(GameObject obj, string objName, string childName) => Get<RawImage>(obj, objName, childName, "RawImage");

    /// <summary>Its miss line names a plain scene object as the kind.</summary>
    public static RectTransform? RectTransform(GameObject obj, string name) => RectTransform(obj, name, "");
    public static RectTransform? RectTransform(GameObject obj, string objName, string childName) => Get<RectTransform>(obj, objName, childName, "GameObject");

    public static Button? Button(GameObject obj, string name) => Button(obj, name, "");
    public static Button? Button(GameObject obj, string objName, string childName) => Get<Button>(obj, objName, childName, "Button");

    public static Canvas? Canvas(GameObject obj, string name) => Get<Canvas>(obj, name, "", "Canvas");
    public static Canvas? Widget(GameObject obj, string objName, string childName) => Get<Canvas>(obj, objName, childName, "Canvas");

    /// <summary>The element of type <typeparamref name="T"/> on the named child.</summary>
    public static T? Get<T>(GameObject obj, string name) where T : Component => Get<T>(obj, name, "");

    public static T? Get<T>(GameObject obj, string objName, string childName) where T : Component
        => Get<T>(obj, objName, childName, typeof(T).Name);

    /// <param name="kind">The word between the angle brackets of the error line.</param>
    internal static T? Get<T>(GameObject? obj, string objName, string childName, string kind) where T : Component
    {
        var t = Find(obj, objName, childName);
        if (t is null)
        {
            Debug.LogError(MissLine(obj, objName, kind));
            return null;
        }
        return t.GetComponent<T>();
    }

    internal static string MissLine(GameObject? obj, string objName, string kind)
        => "'" + (obj.IsAlive() ? obj!.name : "null") + "' altında '" + objName + "' <" + kind + "> bulunamadı !";

    private static Transform? Find(GameObject? obj, string objName, string childName)
    {
        if (!obj.IsAlive()) return null;
        var t = obj!.transform.Find(objName ?? "");
        if (t is not null && !string.IsNullOrEmpty(childName)) t = t.Find(childName);
        return t;
    }
}
