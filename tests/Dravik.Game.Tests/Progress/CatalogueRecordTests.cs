/*
 * Checks the catalogue records themselves: how they compare, what their copy constructors carry
 * over, and what the StoryInfo factories fill in. Comparison is tested with hand-picked pairs.
 * Copying is tested twice, once with named fields per record and once by reflection over the types
 * in RecordTypes, where SampleValue supplies a value for each writable property. Both copy tests
 * expect asset objects to be shared, not cloned.
 */
using Dravik.Engine.Assets;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

public class CatalogueRecordTests
{
    /// <summary>
    /// Several rows pair records of different types with equal keys, such as the clue "knife" and
    /// the person "knife". A comparison by key alone would give 0 there, so the expected -1 shows
    /// that the type is checked first.
    /// </summary>
    public static TheoryData<IComparableRecord, object?> NotComparable() => new()
    {
        { new ClueInfo { Id = "knife" }, null },
        { new ClueInfo { Id = "knife" }, new PersonInfo { Id = "knife" } },
        { new PersonInfo { Id = "a" }, "a" },
        { new StoryInfo { PersonId = "a" }, new HintInfo { PersonId = "a" } },
        { new SoundInfo { Id = "a" }, new UrlInfo { Id = "a" } },
        { new BackgroundInfo { Name = "a" }, new FaceImageInfo { NameAndMood = "a" } },
        { new PremiumChapterInfo { PremiumChapterId = "a" }, new PuzzleInfo { PuzzleId = "a" } },
    };

    [Theory]
    [MemberData(nameof(NotComparable))]
    public void CompareTo_none_or_another_type_is_minus_one(IComparableRecord record, object? other) =>
        Assert.Equal(-1, record.CompareTo(other));

    /// <summary>
    /// The clue plays no part: "knife" against "rope" gives 0 for the same person. A null or empty
    /// person on the left gives 1 against a named one, so it sorts last. A null or empty person on
    /// the right gives -1, even when the left one is empty too.
    /// </summary>
    [Theory]
    [InlineData("Bellmore", "knife", "Bellmore", "rope", 0)]
    [InlineData("", "knife", "Bellmore", "rope", 1)]
    [InlineData(null, null, "Bellmore", null, 1)]
    [InlineData("Bellmore", null, "", null, -1)]
    [InlineData("", null, "", null, -1)]
    [InlineData("Bellmore", null, null, null, -1)]
    public void StoryInfo_orders_by_person_only_and_puts_missing_persons_last(
        string? personA, string? clueA, string? personB, string? clueB, int expected)
    {
        var a = StoryInfo.CreateIncompleteStoryInfo(personA, clueA);
        var b = StoryInfo.CreateIncompleteStoryInfo(personB, clueB);
        // Only the sign of a comparison has a meaning, so Math.Sign reduces the result to -1, 0 or
        // 1 before it is checked.
        Assert.Equal(expected, Math.Sign(a.CompareTo(b)));
    }

    [Fact]
    public void Keys_order_records_and_a_missing_key_orders_first()
    {
        Assert.True(new ClueInfo { Id = "apple" }.CompareTo(new ClueInfo { Id = "pear" }) < 0);
        Assert.True(new HintInfo { PersonId = "Zed" }.CompareTo(new HintInfo { PersonId = "Amy" }) > 0);
        // Null comes before the empty string here, and a missing key sorts first, unlike
        // StoryInfo, where a missing person sorts last.
        Assert.True(new PuzzleInfo { PuzzleId = null }.CompareTo(new PuzzleInfo { PuzzleId = "" }) < 0);
        Assert.Equal(0, new FaceImageInfo { NameAndMood = "a_b" }.CompareTo(new FaceImageInfo { NameAndMood = "a_b" }));
    }

    [Fact]
    public void Copy_constructors_copy_every_field_and_share_assets()
    {
        // One image instance goes into several records, so Assert.Same can tell a shared reference
        // from an equal copy.
        var image = new ImageAsset("art/x.png");
        var clue = new ClueInfo { Id = "c", Name = "n", Description = "d", CompletedDescription = "done", NotPlayable = true };
        var clueCopy = new ClueInfo(clue);
        Assert.Equal("done", clueCopy.CompletedDescription);
        Assert.Equal("d", clueCopy.Description);
        Assert.True(clueCopy.NotPlayable);
        Assert.NotSame(clue, clueCopy);

        var person = new PersonInfo { Id = "p", Name = "P", Description = "x", FaceImage = image, PositionInMenu = PositionInMenu.slot_7 };
        var personCopy = new PersonInfo(person);
        Assert.Same(image, personCopy.FaceImage);
        Assert.Equal(PositionInMenu.slot_7, personCopy.PositionInMenu);

        var ink = new TextAsset("stories/a.json", "{}");
        var premium = new PremiumChapterInfo
        {
            PremiumChapterId = "p", Cost = 30, InkJsonAsset = ink, DefaultBackgroundImage = image, DarkenBackground = true,
            DefaultMusic = new AudioClip("sound/m.ogg"), PopUpPromptText = "q", PopUpYesButtonText = "y", PopUpNoButtonText = "n",
        };
        var premiumCopy = new PremiumChapterInfo(premium);
        // Tuples compare element by element, so this single assertion covers six fields.
        Assert.Equal(
            (premium.PremiumChapterId, premium.Cost, premium.DarkenBackground, premium.PopUpPromptText, premium.PopUpYesButtonText, premium.PopUpNoButtonText),
            (premiumCopy.PremiumChapterId, premiumCopy.Cost, premiumCopy.DarkenBackground, premiumCopy.PopUpPromptText, premiumCopy.PopUpYesButtonText, premiumCopy.PopUpNoButtonText));
        Assert.Same(ink, premiumCopy.InkJsonAsset);
        Assert.Same(premium.DefaultMusic, premiumCopy.DefaultMusic);

        var url = new UrlInfo(new UrlInfo { Id = "u", AndroidUrl = "a", IOSUrl = "i", AndroidAmazonUrl = "z" });
        Assert.Equal(("u", "a", "i", "z"), (url.Id, url.AndroidUrl, url.IOSUrl, url.AndroidAmazonUrl));
        var puzzle = new PuzzleInfo(new PuzzleInfo { PuzzleId = "z", SkipCost = 5, PopUpPromptText = "p", PopUpSkipButtonText = "s", PopUpPlayButtonText = "l" });
        Assert.Equal(("z", 5, "p", "s", "l"), (puzzle.PuzzleId, puzzle.SkipCost, puzzle.PopUpPromptText, puzzle.PopUpSkipButtonText, puzzle.PopUpPlayButtonText));
        var story = new StoryInfo(new StoryInfo { PersonId = "p", ClueId = "c", InkJsonAsset = ink, DefaultBackgroundImage = image, DarkenBackground = true });
        Assert.Equal(("p", "c", true), (story.PersonId, story.ClueId, story.DarkenBackground));
        Assert.Same(ink, story.InkJsonAsset);
    }

    /// <summary>
    /// Feeds both reflection tests below. A record type added to the catalogue is covered by them
    /// only once it is listed here, and it needs a public parameterless constructor as well as a
    /// copy constructor.
    /// </summary>
    public static TheoryData<Type> RecordTypes() =>
    [
        typeof(StoryInfo), typeof(PersonInfo), typeof(ClueInfo), typeof(HintInfo), typeof(PremiumChapterInfo),
        typeof(PuzzleInfo), typeof(BackgroundInfo), typeof(FaceImageInfo), typeof(SoundInfo), typeof(UrlInfo),
    ];

    /// <summary>Every settable field gets a value unlike the default, so a field the copy misses shows.</summary>
    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void The_copy_constructor_copies_every_field_and_shares_references(Type type)
    {
        var original = Activator.CreateInstance(type)!;
        // Properties without a setter are left out, since they can't be given a sample value.
        var properties = type.GetProperties().Where(p => p.CanWrite).ToArray();
        // Without this check, a type with no writable properties would pass, because both loops
        // would have nothing to do.
        Assert.NotEmpty(properties);
        // The index becomes part of text, number and asset samples, so two string properties get
        // "value 0" and "value 1". A copy constructor that swaps them fails, as does one that
        // forgets a field.
        for (var i = 0; i < properties.Length; i++)
            properties[i].SetValue(original, SampleValue(properties[i].PropertyType, i));

        var copy = type.GetConstructor([type])!.Invoke([original]);

        Assert.NotSame(original, copy);
        foreach (var property in properties)
        {
            var expected = property.GetValue(original);
            var actual = property.GetValue(copy);
            // GetValue boxes a value type anew on each call, so identity would fail even for equal
            // values. Strings and assets are references and must be the very same object in the
            // copy.
            if (property.PropertyType.IsValueType)
                Assert.Equal(expected, actual);
            else
                Assert.Same(expected, actual);
        }
    }

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Copying_no_record_names_the_missing_argument(Type type)
    {
        // A constructor called through reflection has its exception wrapped in
        // TargetInvocationException, so the real ArgumentNullException is found in InnerException.
        var error = Assert.Throws<System.Reflection.TargetInvocationException>(() => type.GetConstructor([type])!.Invoke([null]));
        Assert.Equal("other", Assert.IsType<ArgumentNullException>(error.InnerException).ParamName);
    }

    /// <summary>
    /// The guards are needed because typeof is not a constant that a switch arm can match. A
    /// property of a type not listed here throws, so a new kind of field makes the test fail until
    /// an arm is added for it.
    /// </summary>
    private static object SampleValue(Type type, int i) => type switch
    {
        _ when type == typeof(string) => $"value {i}",
        _ when type == typeof(int) => 100 + i,
        _ when type == typeof(bool) => true,
        _ when type == typeof(PositionInMenu) => PositionInMenu.slot_8,
        _ when type == typeof(ImageAsset) => new ImageAsset($"art/{i}.png"),
        _ when type == typeof(AudioClip) => new AudioClip($"sound/{i}.ogg"),
        _ when type == typeof(TextAsset) => new TextAsset($"stories/{i}.json", "{}"),
        _ => throw new InvalidOperationException($"no sample for {type}"),
    };

    [Fact]
    public void Fresh_story_and_hint_records_are_empty()
    {
        // The keys of a new record start as null, not as empty strings.
        var story = new StoryInfo();
        Assert.Null(story.PersonId);
        Assert.Null(story.ClueId);
        Assert.Null(story.InkJsonAsset);
        Assert.Null(story.DefaultBackgroundImage);
        Assert.Null(story.DefaultMusic);
        Assert.False(story.DarkenBackground);
        Assert.Null(new HintInfo().PersonId);
        Assert.Null(new HintInfo().ClueId);
    }

    [Fact]
    public void A_chapter_made_from_a_premium_record_keeps_its_id_unchanged()
    {
        var premium = new PremiumChapterInfo
        {
            PremiumChapterId = "secret room", InkJsonAsset = new TextAsset("s.json", "{}"), DarkenBackground = true,
            DefaultBackgroundImage = new ImageAsset("b.png"), DefaultMusic = new AudioClip("m.ogg"),
        };
        // The factory returns null for a null record, as the last assertion shows, hence the
        // null-forgiving operator here.
        var story = StoryInfo.CreateFromPremiumChapterInfo(premium)!;
        // The person is a fixed marker and the premium id moves into the clue, with its space
        // kept, so the pair "premium_chapter" and "secret room" identifies the chapter.
        Assert.Equal("premium_chapter", story.PersonId);
        Assert.Equal("secret room", story.ClueId);
        Assert.Same(premium.InkJsonAsset, story.InkJsonAsset);
        Assert.Same(premium.DefaultBackgroundImage, story.DefaultBackgroundImage);
        Assert.Same(premium.DefaultMusic, story.DefaultMusic);
        Assert.True(story.DarkenBackground);
        Assert.Null(StoryInfo.CreateFromPremiumChapterInfo(null));
    }

    [Fact]
    public void An_incomplete_chapter_has_only_its_key()
    {
        // The other tests use such key-only records wherever a chapter needs nothing but its
        // identity.
        var story = StoryInfo.CreateIncompleteStoryInfo("Bellmore", "knife");
        Assert.Equal(("Bellmore", "knife"), (story.PersonId, story.ClueId));
        Assert.Null(story.InkJsonAsset);
        Assert.Null(story.DefaultBackgroundImage);
        Assert.Null(story.DefaultMusic);
        Assert.False(story.DarkenBackground);
    }
}
