namespace Game.Gameplay;

/// <summary>Every key of the preference store the game reads or writes; absent integer keys read 0.</summary>
public static class PreferenceKeys
{
    /// <summary>Level to play, 1-based.</summary>
    public const string Level_No = "Level_No";

    /// <summary>Highest level number the player may start.</summary>
    public const string LevelsUnlocked = "LevelsUnlocked";

    /// <summary>0-based index of the chosen vehicle.</summary>
    public const string CurrentVehicle = "CurrentVehicle";

    public const string Coins = "Coins";

    /// <summary>1 while a body-colour reward is pending.</summary>
    public const string ColorReward = "ColorReward";

    /// <summary>Side of the steering controls: 0 left, 1 right.</summary>
    public const string Control_Setting = "Control_Setting";

    /// <summary>Control scheme, as <see cref="Game.Controls.ControlType"/>.</summary>
    public const string Control_Change = "Control_Change";

    /// <summary>1 low, 2 medium, 3 high; also the engine's quality level.</summary>
    public const string Graphics = "Graphics";

    public const string Music = "Music";

    public const string Sound = "Sound";

    public const string Shadow = "Shadow";

    /// <summary>The chosen language, as <see cref="Game.Localization.Languages"/>; absent means English.</summary>
    public const string Language = "Language";

    /// <summary>Orbit camera distance (float).</summary>
    public const string Distance = "distance";

    /// <summary>Orbit camera pitch in degrees (float).</summary>
    public const string RotationXAxis = "rotationXAxis";

    /// <summary>Orbit camera yaw in degrees (float).</summary>
    public const string RotationYAxis = "rotationYAxis";

    /// <summary>Prefix of level N's best stars, 1 to 3 (integer); absent means never won.</summary>
    public const string BestStarsPrefix = "BestStars";

    /// <summary>Prefix of level N's best time in seconds of level time (float); absent means never won.</summary>
    public const string BestTimePrefix = "BestTime";

    /// <summary>Prefix of the best stars of the player's own level, by its saved name: "MyLevel_BestStars_NAME".</summary>
    public const string MyLevelBestStarsPrefix = "MyLevel_BestStars_";

    /// <summary>Prefix of the best time of the player's own level, by its saved name: "MyLevel_BestTime_NAME".</summary>
    public const string MyLevelBestTimePrefix = "MyLevel_BestTime_";

    /// <summary>The arrow to the finish bay (integer): 1 in every level, 0 in none; absent, levels 1 to 5 only.</summary>
    public const string BayArrow = "BayArrow";

    /// <summary>Parking sensors: 1 on, 0 off (integer); absent means on.</summary>
    public const string ParkingSensors = "ParkingSensors";

    /// <summary>Reversing guide lines in the rear view: 1 on, 0 off (integer); absent means on.</summary>
    public const string GuideLines = "GuideLines";

    /// <summary>1 shows the level's best run as a ghost car, 0 hides it (integer); absent means on.</summary>
    public const string GhostCar = "GhostCar";

    /// <summary>Prefix of the owned flag of vehicle i.</summary>
    public const string VehiclePrefix = "Vehicle";

    /// <summary>Prefix of the unlocked flag of body colour j.</summary>
    public const string ColorPrefix = "Color";

    /// <summary>Prefix of the body colour chosen for vehicle i.</summary>
    public const string ColorIndexPrefix = "Color_Index";

    /// <summary>Automatic reverse: 1 on, 0 off; absent means on.</summary>
    public const string AutomaticReverse = "AutomaticReverse";

    /// <summary>Window width in pixels (int, 640 to 7680; 1280 when absent or damaged).</summary>
    public const string Display_Width = "Display_Width";

    /// <summary>Window height in pixels (int, 360 to 4320; 720 when absent or damaged).</summary>
    public const string Display_Height = "Display_Height";

    /// <summary>Window mode (int): 0 windowed, 1 borderless, 2 full screen.</summary>
    public const string Display_Mode = "Display_Mode";

    /// <summary>Vertical sync (int): 1 on, 0 off.</summary>
    public const string Display_VSync = "Display_VSync";

    /// <summary>Frame-rate cap (int): 30, 60, 120, or 0 for none.</summary>
    public const string Display_FrameCap = "Display_FrameCap";

    /// <summary>UI size in percent (int): 80 to 150 in steps of 10.</summary>
    public const string Display_UiScale = "Display_UiScale";

    /// <summary>The chase view swings back behind the car after a drag (int): 1 on (the default), 0 off.</summary>
    public const string Camera_Follows = "Camera_Follows";
}
