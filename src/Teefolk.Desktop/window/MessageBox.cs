using System.Text;
using SDL;
using static SDL.SDL3;

namespace Teefolk.Desktop;

/// <summary>A message that waits for the player's OK, for one who started the game without a terminal.</summary>
internal static unsafe class MessageBox
{
    // Some systems draw the message on one line however long it is, in a box as wide as that line and a little more. In
    // columns of a lower-case Latin letter's width in the font that they use, so that the box fits a screen 540 pixels
    // wide; halves, as some letters are half as wide again and those of East Asian scripts twice.
    private const int LongestLine = 2 * 32;

    // Where the wide letters of East Asian scripts begin.
    private const char FirstWideLetter = '\u2E80';

    /// <summary>False when there is no display to show it on.</summary>
    public static bool ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrap(message), null);

    /// <summary>
    /// The message in lines of at most <see cref="LongestLine"/> half columns, broken between words, or anywhere in a text
    /// that has no spaces.
    /// </summary>
    internal static string Wrap(string message)
    {
        var lines = new List<string>();
        foreach (string paragraph in message.Split('\n'))
        {
            var line = new StringBuilder();
            int width = 0;
            foreach (string word in paragraph.Split(' '))
            {
                List<string> pieces = Width(word) > LongestLine ? [.. word.Select(letter => letter.ToString())] : [word];
                for (int i = 0; i < pieces.Count; i++)
                {
                    string piece = pieces[i];
                    int gap = width > 0 && i == 0 ? 1 : 0;
                    if (width > 0 && width + gap + Width(piece) > LongestLine)
                    {
                        lines.Add(line.ToString());
                        (line, width, gap) = (new StringBuilder(), 0, 0);
                    }
                    line.Append(' ', gap).Append(piece);
                    width += gap + Width(piece);
                }
            }
            lines.Add(line.ToString());
        }
        return string.Join('\n', lines);
    }

    private static int Width(string text) => text.Sum(letter => letter switch
    {
        >= FirstWideLetter => 4,
        'm' or 'w' or 'M' or 'W' or 'Ж' or 'ж' or 'Ш' or 'ш' or 'Щ' or 'щ' or 'Ю' or 'ю' or 'Ы' or 'ы' or 'М' or 'м' => 3,
        _ => 2,
    });
}
