using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

// Paint, lights, exhaust and the rider.
public sealed partial class CarController
{
    public void setColor(CarColor? color)
    {
        if (color is null || bodyColorMat is null) return;
        bodyColorMat.SetColor("_MainColor", color.mainColor);
    }

    public void setDecal(CarDecal? decal)
    {
        if (decal is null || bodyColorMat is null) return;
        if (decal.folder == "0")
        {
            bodyColorMat.SetTexture("_DetailTex", null);
            return;
        }
        bodyColorMat.SetTexture("_DetailTex", Resources.Load<Texture>("Decals/" + decal.folder + "/decal"));
        bodyColorMat.SetColor("_DetailColor", Color.black);
    }

    public void setTires(CarTire? tire)
    {
        if (tire is null || tireColorMat is null) return;
        tireColorMat.color = tire.mainColor;
        tireColorMat.SetColor("_SpecColor", tire.specColor);
        tireColorMat.SetFloat("_Reflection", tire.reflection);
        tireColorMat.SetFloat("_Gloss", 0.5f + 0.5f * tire.reflection);
    }

    public void SetLights(bool state) { }

    public void turnStopsOn()
    {
        if (inGame) setStopLight(true);
    }

    public void turnStopsOff()
    {
        if (inGame) setStopLight(false);
    }

    // The stop light's lamp glows through its material; its halo object shows with it.
    private bool stopLit;

    private void setStopLight(bool on)
    {
        if (stopLit == on) return;
        stopLit = on;
        stopLampMat?.SetFloat("_StopLight", on ? 1f : -0.5f);
        if (stoplight is not null && stoplight.activeSelf != on) stoplight.SetActive(on);
    }

    public void SetMirrors(bool state)
    {
        if (mirrors is not null) mirrors.SetActive(state);
    }

    public void qualityChanged(int level)
    {
        if (mirrors is null || GameController.instance is null) return;
        mirrors.SetActive(carType == CarType.PLAYER && level > 1);
    }

    public void turnExhaustOn()
    {
        foreach (var e in exhaustControllers) e?.TurnOn();
    }

    public void turnExhaustOff()
    {
        foreach (var e in exhaustControllers) e?.TurnOff();
    }

    public void playMuzzle()
    {
        if (DataController.instance.qualityLevel <= 0) return;
        foreach (var p in muzzleParticleSystems) p?.Play();
    }

    /// <summary>
    /// The chosen figure's rider on a bike that stands still (garage, pictures): it sits on the bike's
    /// anchor, posed once and then left still, so it turns with the stand.
    /// </summary>
    public RiderController? seatStillRider()
    {
        if (PlayerPos is null)
        {
            Debug.Log("garage: the bike " + model + " has no rider anchor");
            return null;
        }
        var rider = SetRider();
        if (rider is null) return null;
        rider.transform.SetParent(PlayerPos.transform, false);
        rider.transform.localPosition = Vector3.zero;
        rider.transform.localRotation = Quaternion.identity;
        rider.Start();
        rider.LateUpdate();
        rider.enabled = false;
        return rider;
    }

    /// <summary>Mounts the rider figure on the bike: body on the body, hands on the handlebar, feet on the pegs.</summary>
    public RiderController? SetRider()
    {
        int figure = DataController.instance.currentFigure;
        var figures = ApplicationController.instance?.figures;
        int riderModel = figure > 0 && figures is not null && figure <= figures.Count ? figures[figure - 1].riderModel : 0;
        // Every figure has its own body from the start-up registration; a missing one is a fault to see, not to hide.
        string path = Data.RaceAssets.RiderPathOf(riderModel);
        var template = Resources.Load<GameObject>(path);
        if (template is null)
        {
            Debug.LogError("bike: there is no rider body " + path);
            return null;
        }
        if (bodyTransform is null) return null;
        if (riderController is not null && riderController.IsAlive()) Object.Destroy(riderController.gameObject);

        var rider = Object.Instantiate(template, bodyTransform);
        rider.transform.localScale = Vector3.one;
        rider.transform.localPosition = Vector3.zero;
        rider.transform.localRotation = Quaternion.identity;
        var rc = rider.GetComponent<RiderController>();
        if (rc is null) return null;
        rc.enabled = true;
        var root = carTransform ?? transform;
        rc.carController = this;
        rc.pelvisPivot = bodyTransform.Find("pelvisPos");
        rc.spinePivot = root.Find("spineIK") ?? FindDeep(root, "spineIK");
        rc.leftFootPivot = FindDeep(bodyTransform, "leftFootIK");
        rc.rightFootPivot = FindDeep(bodyTransform, "rightFootIK");
        rc.leftHandPivot = steeringTransform is null ? null : FindDeep(steeringTransform, "leftHandIK");
        rc.rightHandPivot = steeringTransform is null ? null : FindDeep(steeringTransform, "rightHandIK");
        rc.lookatPivot = FindDeep(root, "lookIK");
        rc.camPivot = camPivot;
        riderController = rc;
        return rc;
    }

    /// <summary>Hides the rider's head and shows the dashboard together (the hood view), or the reverse.</summary>
    public void hideRider(bool hide)
    {
        riderController?.HideRider(hide);
        if (dashboardTransform is not null) dashboardTransform.gameObject.SetActive(hide);
        _seenFromSaddle = hide;
        updateFlares();
    }

    private bool _seenFromSaddle;

    /// <summary>
    /// The lamp glows of a bike in a race: lit at evening and at night, off by day and while the
    /// camera sits on the bike (from the saddle its own lamps would glare over the road).
    /// </summary>
    public void updateFlares()
    {
        if (flareController is null) return;
        bool dark = LevelController.instance is { } level && level.currentWeatherData.weatherType != WeatherType.Day;
        flareController.toggle(inGame && dark && !_seenFromSaddle);
    }

    internal static Transform? FindDeep(Transform parent, string name)
    {
        foreach (var child in parent)
        {
            if (child.name == name) return child;
            var found = FindDeep(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
