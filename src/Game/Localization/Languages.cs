namespace Game.Localization;

/// <summary>The languages of the translation table; each value is also its column in a table row.</summary>
public enum Languages
{
    English = 0,
    French = 1,
    Spanish = 2,
    Italian = 3,
    German = 4,
}
