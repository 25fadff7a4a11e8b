using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>
/// Whether the message box can draw Chinese. On Linux SDL shows it through zenity, with the system's fonts, where zenity is
/// installed, and otherwise draws it itself with the X server's own fonts, through a font set of the locale. That font set
/// has Chinese characters in charsets such as GB2312 and JIS X 0208, and Xlib draws a character whose charset the server has
/// no font for as the letters of its bytes in a Latin font: 设置 comes out as "IhVC".
/// </summary>
internal static unsafe partial class BoxFonts
{
    // What the box asks the server for: any font stands in for a charset that the first pattern does not reach.
    private const string BoxFontSet = "-*-*-medium-r-normal--*-120-*-*-*-*-iso10646-1,*";

    // The GNU C library's number for every category of the locale.
    private const int AllCategories = 6;

    // The charsets of a font set that hold Chinese characters.
    private static readonly string[] Chinese = ["GB", "JISX0208", "JISX0212", "KSC5601", "BIG5", "CNS11643", "ISO10646"];

    /// <param name="display">The X display, or null for the one in DISPLAY.</param>
    /// <returns>
    /// False where the server lacks a font for any charset that holds Chinese characters, or the locale has none such, as
    /// in the C locale. True where there is no X display, since then SDL draws no box of its own.
    /// </returns>
    public static bool DrawChinese(string? display = null)
    {
        if (!OperatingSystem.IsLinux() || OnPath("zenity")) return true;
        try
        {
            return DrawChineseOnX11(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library SDL has no box of its own either.
            return true;
        }
    }

    private static bool DrawChineseOnX11(string? display)
    {
        nint server = XOpenDisplay(display);
        if (server == 0) return true;

        // The box takes the locale from the environment while it makes its font set, and then puts the old one back.
        string? locale = Marshal.PtrToStringUTF8(SetLocale(AllCategories, null));
        SetLocale(AllCategories, "");
        try
        {
            byte** missing;
            int missingCount;
            byte* drawnForMissing;
            nint fontSet = XCreateFontSet(server, BoxFontSet, &missing, &missingCount, &drawnForMissing);
            string[] lacked = Texts(missing, missingCount);
            if (missing is not null) XFreeStringList(missing);
            if (fontSet == 0) return false;

            nint* fonts;
            byte** names;
            int count = XFontsOfFontSet(fontSet, &fonts, &names);
            // A font's name ends in its charset, such as gb2312.1980-0.
            bool some = Texts(names, count).Any(name => HoldsChinese(name.Split('-')[^2]));
            XFreeFontSet(server, fontSet);
            return some && !lacked.Any(HoldsChinese);
        }
        finally
        {
            SetLocale(AllCategories, locale);
            XCloseDisplay(server);
        }
    }

    private static string[] Texts(byte** list, int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = Marshal.PtrToStringUTF8((nint)list[i]) ?? "";
        return texts;
    }

    private static bool HoldsChinese(string charset) =>
        Chinese.Any(name => charset.StartsWith(name, StringComparison.OrdinalIgnoreCase));

    private static bool OnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, program)));

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string? locale);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XCreateFontSet(nint display, string patterns, byte*** missing, int* missingCount, byte** drawnForMissing);

    [LibraryImport("libX11.so.6")]
    private static partial int XFontsOfFontSet(nint fontSet, nint** fonts, byte*** names);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeStringList(byte** list);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeFontSet(nint display, nint fontSet);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
