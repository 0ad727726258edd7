using System.Collections;
using System.Globalization;

namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// Records the screen as numbered PNG files "&lt;savePath&gt;/&lt;fileName&gt;-&lt;i&gt;.png" under the data folder,
/// one a drawn frame, with the game's time fixed at 1/60 s a frame. The numbers go on across launches
/// (the plain preference "screenshotID"). R starts and stops the recording; a one-shot recording stops
/// after its first picture. Whenever the recording stops, the game's time runs real time again.
/// </summary>
public sealed class CaptureScreen : Behaviour
{
    public const string NumberKey = "screenshotID";
    public const int Rate = 60;

    public bool startOnPlay = true;
    public bool captureOneShot = true;
    public string savePath = Studio.Folder + "/capture";
    public string fileName = "capture";
    public int i;

    public override void Start()
    {
        Time.captureFramerate = startOnPlay ? Rate : 0;
        i = PlayerPrefs.GetInt(NumberKey, 0);
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R))
        {
            startOnPlay = !startOnPlay;
            Time.captureFramerate = startOnPlay ? Rate : 0;
        }
        if (!startOnPlay) return;
        StartCoroutine(capture(fileName + "-" + i.ToString(CultureInfo.InvariantCulture)));
        i++;
        PlayerPrefs.SetInt(NumberKey, i);
        if (captureOneShot)
        {
            startOnPlay = false;
            // Left at the recording's rate, the game's time would crawl wherever frames take longer.
            Time.captureFramerate = 0;
        }
    }

    public override void OnDisable()
    {
        if (startOnPlay) Time.captureFramerate = 0;
    }

    private IEnumerator capture(string name)
    {
        yield return new WaitForEndOfFrame();
        string file = savePath + "/" + name + ".png";
        ScreenCapture.CaptureScreenshot(file, result =>
        {
            if (!result.saved) Debug.LogWarning("capture: " + file + " not saved: " + result.reason);
        });
    }
}
