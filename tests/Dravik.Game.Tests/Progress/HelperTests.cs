/*
 * Tests the helpers that save lists, dates and durations as separate int and string entries in a
 * preference store, and read them back. An element's key is the given name plus its index, and a
 * list also has a "_length" entry that holds its count. Fixed examples pin the stored layout and
 * the handling of missing, stale or mistyped entries, while CsCheck samples random values for the
 * round trips.
 */
using Dravik.Engine.Logging;
using CsCheck;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

public class HelperTests
{
    /// <summary>
    /// The empty array matters as a case: it must come back as an empty list, not as the null that
    /// a list never saved gives.
    /// </summary>
    public static TheoryData<string[]> StringLists => new()
    {
        Array.Empty<string>(),
        new[] { "pool" },
        new[] { "a", "", " ", "a" },
        new[] { "tab\there", "line\nbreak", "back\\slash", "ünïcødé ✓" },
    };

    [Theory]
    [MemberData(nameof(StringLists))]
    public void String_lists_round_trip(string[] list)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveListOfStringsToPrefs(list, "k");
        Assert.Equal(list, prefs.GetListOfStringsFromPrefs("k"));
        // The whole list is written with a single flush, not one per element.
        Assert.Equal(1, prefs.FlushCount);
    }

    [Fact]
    public void Any_string_list_round_trips()
    {
        // Arrays have 0 to 30 elements. Each sample gets its own store, because CsCheck runs
        // samples on several threads and entries left by a longer list would mix with the next
        // one.
        Gen.String.Array[0, 30].Sample(list =>
        {
            var prefs = new MemoryPreferenceStore();
            prefs.SaveListOfStringsToPrefs(list, "k");
            Assert.Equal(list, prefs.GetListOfStringsFromPrefs("k"));
        });
    }

    [Fact]
    public void Any_int_list_round_trips()
    {
        Gen.Int.Array[0, 30].Sample(list =>
        {
            var prefs = new MemoryPreferenceStore();
            prefs.SaveListOfIntsToPrefs(list, "k");
            Assert.Equal(list, prefs.GetListOfIntsFromPrefs("k"));
        });
    }

    [Fact]
    public void A_list_is_stored_as_a_count_and_one_entry_per_element()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveListOfStringsToPrefs(["x", "y"], "knownClues");
        // In ordinal order digits come before the underscore, so the elements are listed ahead of
        // the count.
        Assert.Equal(["knownClues0", "knownClues1", "knownClues_length"], prefs.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(2, prefs.GetInt("knownClues_length"));
        Assert.Equal("y", prefs.GetString("knownClues1"));
    }

    [Fact]
    public void A_list_never_saved_reads_as_none_and_a_none_list_writes_nothing()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveListOfStringsToPrefs(null, "k");
        prefs.SaveListOfIntsToPrefs(null, "n");
        // Saving null writes no count either, which is why the reads below give null and not an
        // empty list.
        Assert.Empty(prefs.Keys);
        Assert.Equal(0, prefs.FlushCount);
        Assert.Null(prefs.GetListOfStringsFromPrefs("k"));
        Assert.Null(prefs.GetListOfIntsFromPrefs("n"));
    }

    [Fact]
    public void Missing_elements_read_as_defaults_and_stale_elements_past_the_count_are_ignored()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveListOfStringsToPrefs(["a", "b", "c"], "k");
        prefs.DeleteKey("k1");
        prefs.SaveListOfIntsToPrefs([5, 6, 7], "n");
        prefs.DeleteKey("n2");
        // The count still says three, so a deleted element keeps its place and reads as "" or 0,
        // and the later ones don't move up.
        Assert.Equal(["a", "", "c"], prefs.GetListOfStringsFromPrefs("k"));
        Assert.Equal([5, 6, 0], prefs.GetListOfIntsFromPrefs("n"));

        prefs.SaveListOfStringsToPrefs(["z"], "k");
        Assert.Equal(["z"], prefs.GetListOfStringsFromPrefs("k"));
        // Saving a shorter list leaves the old entries "k1" and "k2" where they are or were; only
        // the new count of 1 keeps "c" from being read.
        Assert.Equal("c", prefs.GetString("k2"));
    }

    /// <summary>
    /// Covers a leap day and both ends of the DateTime range, in whole seconds because nothing
    /// finer is stored.
    /// </summary>
    public static TheoryData<DateTime> Dates => new()
    {
        new DateTime(2026, 12, 23, 4, 5, 6),
        new DateTime(2024, 2, 29, 23, 59, 59),
        new DateTime(1, 1, 1),
        new DateTime(9999, 12, 31, 23, 59, 59),
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void Dates_round_trip_as_six_components(DateTime date)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveDateTimeToPrefs("d", date);
        Assert.Equal(date, prefs.GetDateTimeFromPrefs("d"));
        Assert.Equal(
            [date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second],
            Enumerable.Range(0, 6).Select(i => prefs.GetInt("d" + i)));
        Assert.Equal(6, prefs.Keys.Count());
        Assert.Equal(1, prefs.FlushCount);
    }

    [Fact]
    public void A_date_drops_fractions_and_time_zone()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveDateTimeToPrefs("d", new DateTime(2026, 5, 1, 10, 20, 30, 999, DateTimeKind.Local));
        var read = prefs.GetDateTimeFromPrefs("d");
        Assert.Equal(new DateTime(2026, 5, 1, 10, 20, 30), read);
        // DateTime equality ignores Kind, so the loss of Local has to be checked on its own. The
        // 999 milliseconds are cut off, not rounded up to second 31.
        Assert.Equal(DateTimeKind.Unspecified, read.Kind);
    }

    [Fact]
    public void Absent_dates_read_as_the_minimum_date_or_now_for_the_last_key_given()
    {
        var prefs = new MemoryPreferenceStore();
        var now = new DateTime(2026, 1, 2, 3, 4, 5);
        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 0), prefs.GetDateTimeFromPrefs("firstopening"));
        // The last key date falls back to the moment passed in, while a plain date falls back to
        // the minimum date.
        Assert.Equal(now, prefs.GetLastKeyGivenDateFromPrefs(now));

        prefs.SaveLastKeyGivenDateToPrefs(new DateTime(2025, 7, 8, 9, 10, 11));
        Assert.True(prefs.HasKey("lastKeyGivenDateTime5"));
        Assert.Equal(new DateTime(2025, 7, 8, 9, 10, 11), prefs.GetLastKeyGivenDateFromPrefs(now));
    }

    [Fact]
    public void A_date_counts_as_present_by_its_first_component_only()
    {
        var prefs = new MemoryPreferenceStore();
        // Only year, month and day are stored. The first entry is enough for the date to count as
        // present, and the missing hour, minute and second read as 0, which gives midnight.
        prefs.SetInt("d0", 2020);
        prefs.SetInt("d1", 3);
        prefs.SetInt("d2", 4);
        Assert.Equal(new DateTime(2020, 3, 4), prefs.GetDateTimeFromPrefs("d"));
    }

    [Fact]
    public void A_duration_keeps_whole_seconds()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveTimeSpanToPrefs("playtime", new TimeSpan(1, 2, 3, 4, 900));
        // Days, hours, minutes and seconds take indexes 0 to 3, and the 900 milliseconds are
        // dropped, so the last entry is 4 and not 5.
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 4).Select(i => prefs.GetInt("playtime" + i)));
        Assert.Equal(new TimeSpan(1, 2, 3, 4), prefs.GetTimeSpanFromPrefs("playtime"));
        Assert.Equal(TimeSpan.Zero, prefs.GetTimeSpanFromPrefs("never"));
        Assert.Equal(1, prefs.FlushCount);
    }

    /// <summary>
    /// The second row adds up as 86,400 + 7,200 + 180 + 4 = 93,784 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0L)]
    [InlineData(1, 2, 3, 4, 93_784L)]
    [InlineData(0, 0, 0, 90, 90L)] // components beyond their range still add up
    [InlineData(400, 0, 0, 0, 34_560_000L)]
    [InlineData(-1, 0, 0, 0, -86_400L)]
    public void Duration_tables_add_up(int days, int hours, int minutes, int seconds, long totalSeconds)
    {
        Assert.Equal(TimeSpan.FromSeconds(totalSeconds), Helper.TableToTimeSpan([days, hours, minutes, seconds]));
    }

    [Fact]
    public void Any_duration_round_trips_in_whole_seconds()
    {
        // The bounds are about 1.16 million days either way, which fits both a TimeSpan and an int
        // day count. Negative spans must survive too.
        Gen.Long[-100_000_000_000L, 100_000_000_000L].Sample(seconds =>
        {
            var span = TimeSpan.FromSeconds(seconds);
            Assert.Equal(span, Helper.TableToTimeSpan(Helper.TimeSpanToTable(span)));
        });
    }

    [Fact]
    public void Any_date_round_trips_in_whole_seconds()
    {
        Gen.Long[DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks].Sample(ticks =>
        {
            var date = new DateTime(ticks);
            // The expected value is rebuilt from the six components, because random ticks nearly
            // always carry a fraction of a second that the table can't hold.
            var whole = new DateTime(date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second);
            Assert.Equal(whole, Helper.TableToDateTime(Helper.DateTimeToTable(date)));
        });
    }

    [Fact]
    public void A_huge_count_reads_only_the_elements_stored_and_says_so()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SaveListOfStringsToPrefs(["a", "b", "c"], "k");
        // This is the highest element stored, so the list is cut to indexes 0 to 10, which makes
        // 11 elements, although the count claims far more. The gaps between, such as index 5, read
        // as empty strings.
        prefs.SetString("k10", "eleventh");
        prefs.SetString("k010", "leading zero, never written by the game");
        // This key also starts with "k" but belongs to a list named "kk", so it must not affect
        // the length.
        prefs.SetString("kk0", "another list");
        prefs.SetInt("k_length", int.MaxValue);
        var log = new ListLog();
        var list = prefs.GetListOfStringsFromPrefs("k", log);
        Assert.NotNull(list);
        Assert.Equal(11, list.Count);
        Assert.Equal(["a", "b", "c"], list.Take(3));
        Assert.Equal("", list[5]);
        Assert.Single(log.Messages, l => l.Contains("\"k_length\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_a_value_of_another_type_gives_the_default_and_names_the_key()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("coins", "12");
        prefs.SetFloat("name", 1.5f);
        var log = new ListLog();
        Assert.Equal(0, Helper.ReadInt(prefs, "coins", 0, log));
        Assert.Equal("", Helper.ReadString(prefs, "name", "", log));
        Assert.Equal(2, log.Messages.Count());
        Assert.Contains("\"coins\" is string, not int", log.Messages.First(), StringComparison.Ordinal);
        // A read with the wrong type only logs and returns the default; the stored string stays as
        // it was.
        Assert.Equal(PreferenceType.String, prefs.GetType("coins"));
    }
}
