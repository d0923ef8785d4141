using CultureInfo = System.Globalization.CultureInfo;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>
    /// "1", the last digit of the year, the day of the year, the last digit of the minute and a random number
    /// from 0 to 998, joined as decimal text and read as one number (at most 9 digits).
    /// </summary>
    public static int GenerateUniqueID()
    {
        var now = Calendar.Now;
        var text = string.Concat(
            "1",
            (now.Year % 10).ToString(CultureInfo.InvariantCulture),
            now.DayOfYear.ToString(CultureInfo.InvariantCulture),
            (now.Minute % 10).ToString(CultureInfo.InvariantCulture),
            Dice.Range(0, 999).ToString(CultureInfo.InvariantCulture));
        return int.Parse(text, CultureInfo.InvariantCulture);
    }
}
