/*
 * Feeds loosely typed JSON to Json.Read and checks the outcome by writing the record back. Numbers
 * may arrive as strings and strings as numbers, nulls and absent members take defaults, and an
 * object or array where a plain value belongs gets the whole text refused. Fractions are cut down
 * in mere counts, but refused in fields that state an outcome. Each row names a record type, a
 * text and the fragments of JSON expected back, or null for a refusal.
 */
using Ostra;
using Ostra.Extend;
using Tolk;

namespace Kerf.Tests.App;

/// <summary>Every kind of record that is read from a peer's or the store's text, with the odd types that peers send.</summary>
public sealed class JsonReadTests
{
    // 1e-401 written out in full: too small for a double, so it reads as 0 though it is not one.
    private const string Tens = "0000000000", Hundreds = Tens + Tens + Tens + Tens + Tens + Tens + Tens + Tens + Tens + Tens;
    /// <summary>
    /// Ten zeros, ten times over, make 100, and four such blocks make 400, so the 1 is the 401st
    /// decimal. A check on the parsed double alone would take it for 0, and so for success.
    /// </summary>
    private const string Tiny = "0." + Hundreds + Hundreds + Hundreds + Hundreds + "1";

    /// <summary>
    /// Attribute arguments must be constants, so a row carries only a type's name. This table turns
    /// the name into the matching generic call, with the result widened to object; a name without
    /// an entry throws on lookup.
    /// </summary>
    private static readonly Dictionary<string, Func<string, object?>> Kinds = new()
    {
        [nameof(HongbaoDataSave)] = Json.Read<HongbaoDataSave>,
        [nameof(WaiweiDataSave)] = Json.Read<WaiweiDataSave>,
        [nameof(WechatUserInfo)] = Json.Read<WechatUserInfo>,
        [nameof(SocialUserInfo)] = Json.Read<SocialUserInfo>,
        [nameof(GameConfigs)] = Json.Read<GameConfigs>,
        [nameof(UpdateInfo)] = Json.Read<UpdateInfo>,
        [nameof(ADParam)] = Json.Read<ADParam>,
        [nameof(EventResponse)] = Json.Read<EventResponse>,
        [nameof(AmountResponse)] = Json.Read<AmountResponse>,
        [nameof(TixianConfigResponse)] = Json.Read<TixianConfigResponse>,
        [nameof(TixianResponse)] = Json.Read<TixianResponse>,
    };

    /// <param name="read">What the record's own JSON then holds; null where the text must be refused.</param>
    [Theory]
    [InlineData(nameof(HongbaoDataSave), """{"cash":"12.5","taskReadGoalDays":"3","taskLoginDate":null}""",
        """ "cash":12.5,""", """ "taskReadGoalDays":3,"taskPassStageCount":0,"taskLoginDate":"",""")]
    [InlineData(nameof(HongbaoDataSave), """{"cash":{"yuan":1}}""", null)]
    [InlineData(nameof(WaiweiDataSave), """{"signedCount":2.7,"yuansus":[1,"2"],"mingdan":{"date":20270304}}""",
        """ "signedCount":2,""", """ "yuansus":[1,2],""", """ "date":"20270304",""")]
    [InlineData(nameof(WechatUserInfo), """{"openid":12345,"accesstoken":true}""", """ "openid":"12345","accesstoken":"true" """)]
    [InlineData(nameof(SocialUserInfo), """{"nickname":["a"]}""", null)]
    [InlineData(nameof(GameConfigs), """{"configs":[{"channel":"vivo","initCoin":"300","iap":null}]}""",
        """ "channel":"vivo","initCoin":300,"initGems":0,"iap":true,""")]
    [InlineData(nameof(UpdateInfo), """{"flag":1,"version":2.5}""", """ "flag":"1",""", """ "version":"2.5",""")]
    [InlineData(nameof(ADParam), """{"adName":"spot","adResult":"0","ecpm":35.5,"status":null}""",
        """ "adResult":0,"code":0,"ecpm":35,""", """ "status":0}""")]
    [InlineData(nameof(ADParam), """{"adName":"spot","adResult":1.0,"status":"2"}""", """ "adResult":1,""", """ "status":2}""")]
    // A whole number that decides an outcome is never a fraction cut down to success.
    [InlineData(nameof(ADParam), """{"adName":"spot","adResult":0.5}""", null)]
    [InlineData(nameof(ADParam), """{"adName":"spot","adResult":0,"status":-0.5}""", null)]
    [InlineData(nameof(ADParam), """{"adName":"spot","adResult":0,"status":"4.9e-325"}""", null)]
    [InlineData(nameof(EventResponse), """{"error":""" + Tiny + "}", null)]
    [InlineData(nameof(ADParam), """{"adName":"spot","adResult":0.0,"status":-0}""", """ "adResult":0,""", """ "status":0}""")]
    [InlineData(nameof(EventResponse), """{"error":"-0.0e-400"}""", """ "error":0,""")]
    [InlineData(nameof(EventResponse), """{"error":0.5}""", null)]
    [InlineData(nameof(EventResponse), """{"error":"0.25"}""", null)]
    [InlineData(nameof(EventResponse), """{"error":"7","errmsg":7}""", """ "error":7,"errmsg":"7",""")]
    [InlineData(nameof(AmountResponse), """{"error":-0.5,"redBalance":50}""", null)]
    // A reply that states no outcome has failed.
    [InlineData(nameof(AmountResponse), """{"error":null,"redBalance":"50","maxBalance":9800.0}""",
        """ "redBalance":50,"maxBalance":9800,""", """ "error":1,""")]
    [InlineData(nameof(EventResponse), """{"code":500,"msg":"Internal Server Error"}""", """ "error":1,""")]
    // The data is a positional record, which must bind from loose types as well.
    [InlineData(nameof(TixianConfigResponse), """{"error":0,"data":{"timestamp":17,"loginDays":"4","sign":"s"}}""",
        """ "timestamp":"17","loginDays":4,""")]
    [InlineData(nameof(TixianConfigResponse),
        """{"error":null,"data":{"loginDays":null,"withdrawActivity":[{"type":"3","amount":"20"}]}}""",
        """ "loginDays":0,""", """ "type":3,"amount":20,""", """ "error":1,""")]
    [InlineData(nameof(TixianConfigResponse), """{"error":0,"data":{"loginDays":4,"withdrawActivity":{"type":1}}}""", null)]
    [InlineData(nameof(TixianConfigResponse), """{"error":0.5,"data":{"loginDays":4}}""", null)]
    [InlineData(nameof(TixianResponse), """{"withdrawHistory":[{"date":20270304,"amount":0.3,"desc":null}]}""",
        """ [{"date":"20270304","amount":"0.3","desc":""}]""")]
    [InlineData(nameof(TixianResponse), """{"withdrawHistory":[["2027-03-04"]]}""", null)]
    public void OddTypesAreReadAndWhatCannotBeBoundIsNull(string kind, string text, params string[]? read)
    {
        // The run provides the log in which a refusal leaves its warning.
        using var run = new TestRun();
        object? record = Kinds[kind](text);
        // A lone null in a row arrives as a null array, not as an array holding a null. Refusal
        // means a null record, no exception and exactly one warning.
        if (read is null)
        {
            Assert.Null(record);
            Assert.Single(run.Log.Warnings);
            return;
        }
        // Writing the record back shows the defaults as well: a reply without an error member
        // comes back with "error":1.
        string json = Json.Write(record);
        // Fragments must match the written JSON to the character, including the order of members.
        // A closing comma or brace is part of the check: "ecpm":35, does not match 35.5. The
        // padding spaces only keep quotes apart from the raw string delimiters, so they are
        // trimmed.
        Assert.All(read, part => Assert.Contains(part.Trim(), json));
    }
}
