using Engine.Core;
using Engine.Storage;

namespace Engine.Services;

/// <summary>
/// The desktop's device facts. The model is <see cref="ModelOverride"/> when set (an automation script's
/// "device"), else the
/// "device" setting of the data folder's device file, else the machine's maker and product name as the
/// operating system reports them, read once.
/// </summary>
public sealed class DesktopDeviceInfo(Runtime runtime) : IDeviceInfo
{
    public const string FileName = "device.txt";
    private const string Unknown = "Desktop computer";
    private const int MaxLineFileBytes = 4 << 10;
    private string? _model;

    /// <summary>A model that wins over every other source; what an automation run pretends to be.</summary>
    public string? ModelOverride { get; set; }

    public string Model => ModelOverride ?? (_model ??= ReadModel());

    private string ReadModel() => FromDataFolder() ?? FromOperatingSystem() ?? Unknown;

    private string? FromDataFolder()
    {
        if (runtime.Options.DataDirectory is not { } dir)
        {
            return null;
        }

        var text = ReadLine(Path.Combine(dir, FileName));
        return string.IsNullOrWhiteSpace(text) ? null : text;
    }

    private static string? FromOperatingSystem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var vendor = ReadLine("/sys/class/dmi/id/sys_vendor");
        var product = ReadLine("/sys/class/dmi/id/product_name");
        var model = $"{vendor} {product}".Trim();
        return model.Length == 0 ? null : model;
    }

    private static string? ReadLine(string path)
    {
        try
        {
            return File.Exists(path) ? BoundedFile.ReadAllText(path, MaxLineFileBytes).Split('\n')[0].Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
