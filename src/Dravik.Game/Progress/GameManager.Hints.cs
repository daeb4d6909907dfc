namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    /// <summary>Person id of the placeholder hint, returned while the next hint's person is unknown.</summary>
    public const string NOT_KNOWN_PERSON_ID = "NotKnown";

    /// <summary>
    /// The first hint neither given nor carried out, marked as given; the placeholder when its
    /// person is not known yet (nothing marked); none when no hint is left.
    /// </summary>
    public HintInfo? GetNextHint()
    {
        for (var i = 0; i < hintInfoes.Length; i++)
        {
            var hint = hintInfoes[i];
            if (hint is null || IsHintAlreadySeenOrDone(hint))
                continue;
            if (!DoPlayerKnowPerson(hint.PersonId))
                return new HintInfo { PersonId = NOT_KNOWN_PERSON_ID, ClueId = null };
            MarkHintAsSeen(i);
            return hint;
        }
        return null;
    }

    /// <summary>The first given hint, in the order given, that the player has not carried out yet.</summary>
    public HintInfo? GetSeenHintYetToBeDone()
    {
        foreach (var index in seenHints)
        {
            // A store written with a longer hint list can name positions that no longer exist.
            if (index < 0 || index >= hintInfoes.Length || hintInfoes[index] is null)
                continue;
            if (!IsHintAlreadyDone(hintInfoes[index]))
                return hintInfoes[index];
        }
        return null;
    }

    /// <summary>Seen when this hint or any hint with the same key has been given; otherwise whether it is done.</summary>
    public bool IsHintAlreadySeenOrDone(HintInfo hint)
    {
        ArgumentNullException.ThrowIfNull(hint);
        for (var i = 0; i < hintInfoes.Length; i++)
        {
            var other = hintInfoes[i];
            if (other is not null && other.Key == hint.Key && seenHints.Contains(i))
                return true;
        }
        return IsHintAlreadyDone(hint);
    }

    public bool IsHintAlreadyDone(HintInfo hint)
    {
        ArgumentNullException.ThrowIfNull(hint);
        if (!string.IsNullOrEmpty(hint.ClueId))
            return HasPersonBeenConfrontedWithClue(hint.PersonId, hint.ClueId);
        return DoPlayerKnowPerson(hint.PersonId) && !IsPersonNew(hint.PersonId);
    }

    public void MarkHintAsSeen(int hintIndex) => seenHints.Add(hintIndex);

    /// <summary>Whether the hint list points to this pair; such a confrontation is an important chapter.</summary>
    public bool IsOnHintList(string? personId, string? clueId)
    {
        if (string.IsNullOrEmpty(personId))
            return false;
        return hintInfoes.Any(h => h is not null && h.Key == new ChapterKey(personId, clueId));
    }
}
