using Dravik.Game.Tests.Content;
using Dravik.Tools.Validation;

namespace Dravik.Tools.Tests;

/// <summary>The shipped case as the validator sees it: every reference, line and choice path.</summary>
public sealed class ShippedCaseValidationTests
{
    [Fact]
    public void The_validator_finds_nothing_wrong_with_the_case()
    {
        var result = ContentValidator.Validate(ContentFolder.Find());

        var findings = result.Issues.Select(i => i.ToString()).ToList();
        Assert.Empty(findings);
        Assert.True(result.StoriesPlayed >= 28);
    }
}
