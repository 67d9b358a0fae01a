/*
 * Checks two service settings in the shipped configurations: that the signing fields are null or
 * empty, and that the analytics id has its exact form.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.data;

[Collection(SharedStateCollection.Name)]
public class ShippedServiceConfigTests
{
    private static ShippedData D => ShippedData.Instance;

    [Fact]
    public void The_shipped_scheme_keeps_the_signing_settings_empty()
    {
        // SDKInfo is a string field that itself holds JSON, so it is parsed a second time into
        // SchemeData.
        var scheme = JsonTool.Json2Object<SchemeData>(D.Configs["SDKConfig"]["SDKInfo"].GetString());
        Assert.All(new[] { scheme.AndroidkeystoreName, scheme.AndroidkeystorePass, scheme.AndroidkeyaliasName, scheme.AndroidkeyaliasPass },
            value => Assert.True(string.IsNullOrEmpty(value)));
    }

    [Fact]
    public void The_analytics_app_id_is_thirty_two_upper_case_hexadecimal_digits()
        => Assert.Matches(new Regex("^[0-9A-F]{32}$"), D.Configs["AnalyticsConfig"][StatlyxInitialization.c_appIdKey].GetString());
}
