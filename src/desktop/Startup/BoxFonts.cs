using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>
/// Whether the message box can draw Chinese. On Linux SDL shows it through zenity, with the system's fonts, where zenity is
/// installed and takes the text, and otherwise draws it itself with the X server's own fonts, through a font set of the
/// locale. That font set has Chinese characters in charsets such as GB2312 and JIS X 0208, and Xlib draws a character whose
/// charset the server has no font for as the letters of its bytes in a Latin font: 设置 comes out as "IhVC".
/// </summary>
public static unsafe partial class BoxFonts
{
    // What the box asks the server for: any font stands in for a charset that the first pattern does not reach.
    private const string BoxFontSet = "-*-*-medium-r-normal--*-120-*-*-*-*-iso10646-1,*";

    // The C library's numbers for every category of the locale, for the mask of them all, and for the name of its character
    // encoding.
    private const int AllCategories = 6, AllCategoriesMask = 0x1FBF, EncodingName = 14;

    // The charsets of a font set that hold Chinese characters.
    private static readonly string[] Chinese = ["GB", "JISX0208", "JISX0212", "KSC5601", "BIG5", "CNS11643", "ISO10646"];

    /// <summary>Whether the box that SDL shows on this machine draws Chinese.</summary>
    public static bool DrawChinese()
    {
        if (!OperatingSystem.IsLinux()) return true;
        // zenity reads its text in the encoding of the locale that it inherits, and refuses Chinese in any but UTF-8; SDL then
        // falls back on its own box.
        if (OnPath("zenity") && EnvironmentIsUtf8()) return true;
        try
        {
            return X11DrawsChinese(null, "");
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library SDL has no box of its own either.
            return true;
        }
    }

    /// <summary>Whether SDL's own box draws Chinese on an X display.</summary>
    /// <param name="display">Null for the one in DISPLAY.</param>
    /// <param name="locale">The locale that the box takes, "" for that of the environment, as the box itself does.</param>
    /// <returns>
    /// False where the server lacks a font for any charset that holds Chinese characters, or the locale has no such charset,
    /// as in the C locale. True where there is no display, since then SDL draws no box of its own.
    /// </returns>
    public static bool X11DrawsChinese(string? display, string locale)
    {
        nint server = XOpenDisplay(display);
        if (server == 0) return true;
        try
        {
            // The box sets the locale while it makes its font set.
            return InLocale(locale, () => FontSetDrawsChinese(server));
        }
        finally
        {
            XCloseDisplay(server);
        }
    }

    // Asked of a locale of this call's own: the process's one is read by every thread.
    private static bool EnvironmentIsUtf8()
    {
        nint environment = NewLocale(AllCategoriesMask, "", 0);
        // One that is not installed leaves the C locale, which is not UTF-8.
        if (environment == 0) return false;
        try
        {
            return Marshal.PtrToStringUTF8(LocaleInfo(EncodingName, environment)) == "UTF-8";
        }
        finally
        {
            FreeLocale(environment);
        }
    }

    private static bool FontSetDrawsChinese(nint server)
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

    /// <summary>
    /// Asks the X library something under a locale, and then puts the old one back. The X library reads the process's locale,
    /// which every thread shares, and takes none of a call's own. The game asks only as it refuses to start, once its window
    /// has gone or before it was made, and just before SDL's own box, which sets the process's locale itself; a test asks in a
    /// process of its own.
    /// </summary>
    /// <param name="locale">"" for that of the environment. One that is not installed leaves the C locale.</param>
    private static T InLocale<T>(string locale, Func<T> ask)
    {
        string? before = Marshal.PtrToStringUTF8(SetLocale(AllCategories, null));
        if (SetLocale(AllCategories, locale) == 0) SetLocale(AllCategories, "C");
        try
        {
            return ask();
        }
        finally
        {
            SetLocale(AllCategories, before);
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

    [LibraryImport("libc", EntryPoint = "newlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NewLocale(int categories, string locale, nint basis);

    [LibraryImport("libc", EntryPoint = "nl_langinfo_l")]
    private static partial nint LocaleInfo(int item, nint locale);

    [LibraryImport("libc", EntryPoint = "freelocale")]
    private static partial void FreeLocale(nint locale);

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
