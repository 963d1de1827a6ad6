using System;
using RamArena.Engine;

namespace RamArena.Game.App;

// Mini-game unlocks, the ad-free state and the store's rotating pack.
public sealed partial class DataManager
{
    private const int PackCount = 4;
    private const int PackCarIndex = 10;

    public bool clearBuildingCheck(int index) => listClearBuildingIndex.Contains(index);

    public void addClearBuilidngIndex(int index)
    {
        if (!clearBuildingCheck(index))
        {
            listClearBuildingIndex.Add(index);
        }
    }

    public bool getNoAdsState() => noAdsState > 0;

    public void onNoAdsState() => noAdsState = 1;

    /// <summary>When the current pack ends; a stored time that is no date counts as long past.</summary>
    public DateTime getPackTime()
    {
        int year = timePackYear, month = timePackMonth, day = timePackDay;
        int hour = timePackHour, minute = timePackMinute, second = timePackSecond;
        var valid = year is >= 1 and <= 9999
            && month is >= 1 and <= 12
            && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            && hour is >= 0 and <= 23
            && minute is >= 0 and <= 59
            && second is >= 0 and <= 59;
        return valid ? new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local) : DateTime.MinValue;
    }

    public void setPackTime(DateTime time)
    {
        timePackYear = time.Year;
        timePackMonth = time.Month;
        timePackDay = time.Day;
        timePackHour = time.Hour;
        timePackMinute = time.Minute;
        timePackSecond = time.Second;
    }

    /// <summary>
    /// Moves on to the next pack. A pack whose legendary car the player owns already steps one
    /// place further before the turn goes on, so it skips two places: with the small car owned,
    /// pack 0 moves to 3. Pack 0 offers no car, so the turn ends there at the latest.
    /// </summary>
    public void nextPackIndex()
    {
        while (true)
        {
            var next = packIndex + 1;
            packIndex = next is >= 0 and < PackCount ? next : 0;
            if (packIndex == 0 || !checkHaveCar((CarType)(packIndex - 1), PackCarIndex))
            {
                return;
            }

            packIndex = packIndex + 1;
        }
    }

    /// <summary>When the car just obtained is the one the current pack offers, the pack moves on with a fresh deadline.</summary>
    public void checkPackIndex(CarType type, int index)
    {
        if (index == PackCarIndex && packIndex == (int)type + 1)
        {
            nextPackIndex();
            setPackTime(Application.Now.AddHours(PackHours));
        }
    }
}
