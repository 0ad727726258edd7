namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// One studio picture: the main camera drawn once at twice the screen's size into a texture of its
/// own, read back as a PNG under the data folder. The camera goes back to the screen when the
/// picture's result arrives (written or not).
/// </summary>
internal static class StudioShot
{
    public static bool Take(string file, Action<ScreenCaptureResult> done)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            done(new ScreenCaptureResult(file, false, "there is no main camera"));
            return false;
        }
        // LATER(studio): 8-sample anti-aliasing of the picture once render textures can be multisampled.
        var target = new RenderTexture(2 * Math.Max(1, Screen.width), 2 * Math.Max(1, Screen.height), 32) { name = "StudioShot" };
        cam.targetTexture = target;
        target.ReadBackToPng(file, result =>
        {
            if (cam.IsAlive() && ReferenceEquals(cam.targetTexture, target)) cam.targetTexture = null;
            target.Release();
            done(result);
        });
        return true;
    }

    /// <summary>Destroys what the stand shows and puts a new copy of <paramref name="template"/> on it,
    /// at zero local position and rotation.</summary>
    public static GameObject? Show(GameObject? shown, string template, Transform? stand)
    {
        if (shown is not null && shown.IsAlive())
        {
            shown.transform.SetParent(null, false);
            Object.Destroy(shown);
        }
        var made = Resources.Load<GameObject>(template);
        if (made is null)
        {
            Debug.LogError("studio: there is no " + template);
            return null;
        }
        var go = Object.Instantiate(made);
        if (stand is not null) go.transform.SetParent(stand, false);
        go.transform.localPosition = Vector3.zero;
        go.transform.localRotation = Quaternion.identity;
        return go;
    }
}
