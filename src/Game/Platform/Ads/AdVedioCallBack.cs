namespace LaneRush.Game.Platform.Ads;

/// <summary>A native video receiver kept for the platform; nothing in the game sets its answer.</summary>
public sealed class AdVedioCallBack : Behaviour
{
    public static AdVedioCallBack? GetinstanceCallBack
    {
        get => InstanceSlot<AdVedioCallBack>.Registered;
        private set => InstanceSlot<AdVedioCallBack>.Set(value);
    }

    public Action<bool>? AdTrue;
    public int ADid;
    public bool playADSucced;

    public override void Awake()
    {
        GetinstanceCallBack = this;
        DontDestroyOnLoad(gameObject);
    }

    public void handleResult(string result)
    {
        string id = ADid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (result == "1")
        {
            playADSucced = true;
        }
        else if (result == "2_" + id)
        {
            if (playADSucced)
            {
                AdTrue?.Invoke(true);
                playADSucced = false;
            }
            else
            {
                AdTrue?.Invoke(false);
                LogHelper.logI("advert " + id + " was skipped");
            }
        }
        else if (result == "0_" + id)
        {
            AdTrue?.Invoke(playADSucced);
            LogHelper.logI("advert " + id + " failed to play");
        }
    }
}
