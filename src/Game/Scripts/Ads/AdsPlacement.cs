namespace Rerodazuvev.Game.Scripts.Ads;

/// <summary>The rewarded-video placement names; the name travels with a video and decides which reward it pays.</summary>
public static class AdsPlacement
{
    public const string MOVEMENT_SPEED = "Movement_Speed";
    public const string EXTRA_CASH = "Extra_Cash";
    public const string FREE_ANIMAL = "Free_Animal";
    public const string FILL_ALL_FOOD = "Fill_All_Food";
    public const string VISITORS_EXTRA_CASH = "Visitors_Extra_Cash";
    public const string WELCOME_BACK = "Welcome_Back";
    public const string HUNT_MOVEMENT_SPEED = "Hunt_Movement_Speed";
    public const string ENCLOSURE_FREE_ANIMAL = "Enclosure_Free_Animal";
    public const string SKIN_RV = "Skin_RV";
    public const string HAT_RV = "Hat_RV";
    public const string FEED_ALL = "Feed_All";
    public const string COLLECT_ALL = "Collect_All";
}
