using House.Core;

namespace House.Tests;

public sealed class FeatureListTests
{
    // The build lists the features, so that a feature added later is opened with no list to edit.
    [Fact]
    public void The_list_of_features_holds_what_a_search_of_every_type_finds()
    {
        var searched = typeof(Feature).Assembly.GetTypes().Where(HouseState.IsFeature).Select(type => type.FullName!);

        Assert.Equal(searched.Order(StringComparer.Ordinal), HouseState.FeatureNames());
    }
}
