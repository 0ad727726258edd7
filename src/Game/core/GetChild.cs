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
