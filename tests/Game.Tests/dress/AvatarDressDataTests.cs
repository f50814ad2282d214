/*
 * Checks the saved form of a dressed avatar and how it is read back, through the same
 * LocalDataManager calls for each case. Round trips save Sample(), restart the fixture to empty
 * the cache, and compare what the file gives. Tests of incomplete or wrong data write raw JSON
 * with WriteWork instead, since a normal save could not produce it. In the part map, -1 stands for
 * a category that wears nothing.
 */
using System.Text.Json;
using QF;

namespace DressUp.Game.Tests.dress;

public sealed class AvatarDressDataTests : IDisposable
{
    private const string WorkPath = "MyAvatarDressData/AvatarData_7";
    private const string WorkFile = WorkPath + ".mirl";
    private const string Key = nameof(AvatarDressData);
    /// <summary>
    /// IncludeFields makes the serialiser write public fields as well, so a difference in one shows
    /// up when two records are compared as text.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly DressFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static AvatarDressData Sample()
    {
        // The values are picked to strain the format: quotes, a line break, a non-ASCII character,
        // and floats such as 0.1 and 1e-7 that have no exact binary form.
        var record = new AvatarDressData
        {
            isBrowShow = true,
            roleID = 7,
            roleName = "Mia \"two\" ✿",
            BodyColor = "FCD9C4",
            HairColor = "6B4226",
            Text = "hi\nthere",
            BodyScaleDic = { [BigEquipType.Bangs] = new AvatarScale(1.25f, 0.3f) },
            BodyVecDic = { [BigEquipType.Bangs] = new AvatarVec2(-12.5f, 0.1f), [BigEquipType.Hat] = new AvatarVec2(3f, 1e-7f) },
            SaveNameID = 3,
        };
        record.BodyDataDic[BigEquipType.Bangs] = 205;
        record.BodyDataDic[BigEquipType.Hat] = 1701;
        return record;
    }

    [Fact]
    public void The_saved_form_keeps_property_order_integer_category_keys_and_floats()
    {
        LocalDataManager.Instance.saveDataToFile(Sample(), WorkPath);

        using var json = JsonDocument.Parse(fixture.Folder.Read(WorkFile));
        var value = json.RootElement.GetProperty(Key).GetProperty("value");
        // The sequences are compared in order, so moving a property in the saved class fails here
        // even if no name changes.
        Assert.Equal(
            new[] { "isBrowShow", "roleID", "roleName", "BodyColor", "HairColor", "Text", "BodyScaleDic", "BodyVecDic", "BodyDataDic", "SaveNameID" },
            value.EnumerateObject().Select(p => p.Name));
        // Sample sets two parts, yet all 21 categories are written, keyed "1" to "21".
        Assert.Equal(Enumerable.Range(1, 21).Select(n => n.ToString()), value.GetProperty("BodyDataDic").EnumerateObject().Select(p => p.Name));
        var bangs = value.GetProperty("BodyVecDic").GetProperty("2");
        Assert.Equal(new[] { "x", "y" }, bangs.EnumerateObject().Select(p => p.Name));
        Assert.Equal(-12.5f, bangs.GetProperty("x").GetSingle());
        var scale = value.GetProperty("BodyScaleDic").GetProperty("2");
        Assert.Equal(new[] { "scaleX", "scaleY" }, scale.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_saved_work_reads_back_whole_after_a_restart()
    {
        LocalDataManager.Instance.saveDataToFile(Sample(), WorkPath);
        // Without the restart the read would be answered from the cache and prove nothing about
        // the file.
        fixture.Restart();

        var read = LocalDataManager.Instance.ReadData(Key, WorkPath, new AvatarDressData());

        Assert.Equal(JsonSerializer.Serialize(Sample(), Fields), JsonSerializer.Serialize(read, Fields));
        Assert.Equal(0.1f, read.BodyVecDic[BigEquipType.Bangs].y);
        Assert.Equal(1e-7f, read.BodyVecDic[BigEquipType.Hat].y);
    }

    [Fact]
    public void A_work_missing_properties_or_categories_reads_as_defaults_with_empty_categories()
    {
        // Keys 99, 0 and 40 are not categories and are dropped; key 2 is Bangs and keeps 205. The
        // null name becomes empty, and categories left out of the part map are filled in with -1.
        WriteWork("""{"roleID": 4, "roleName": null, "Unknown": [1, 2], "BodyDataDic": {"2": 205, "99": 7, "0": 3}, "BodyVecDic": {"40": {"x": 1, "y": 2}}}""");

        var read = LocalDataManager.Instance.ReadData(Key, WorkPath, new AvatarDressData());

        Assert.Equal(4, read.roleID);
        Assert.Equal("", read.roleName);
        Assert.Equal(AvatarDressData.DefaultColor, read.BodyColor);
        Assert.Equal(AvatarDressData.DefaultColor, read.HairColor);
        Assert.Equal(DressCategories.All, read.BodyDataDic.Keys);
        Assert.Equal(205, read.BodyDataDic[BigEquipType.Bangs]);
        Assert.Equal(-1, read.BodyDataDic[BigEquipType.Brow]);
        Assert.Empty(read.BodyVecDic);
        Assert.Empty(read.BodyScaleDic);
    }

    /// <summary>
    /// A null map and an absent one must give the same result: each category present, each with -1.
    /// </summary>
    [Theory]
    [InlineData("""{"roleID": 4, "BodyDataDic": null}""")]
    [InlineData("""{"roleID": 4}""")]
    public void A_work_without_a_part_map_wears_nothing(string value)
    {
        WriteWork(value);

        var read = LocalDataManager.Instance.ReadData(Key, WorkPath, new AvatarDressData());

        Assert.Equal(4, read.roleID);
        Assert.Equal(DressCategories.All, read.BodyDataDic.Keys);
        Assert.All(read.BodyDataDic.Values, id => Assert.Equal(-1, id));
    }

    [Fact]
    public void A_work_field_of_the_wrong_kind_takes_its_default_and_the_rest_of_the_work_stands()
    {
        WriteWork("""{"roleID": 4, "roleName": "kept", "isBrowShow": "yes", "BodyDataDic": {"2": 7}}""");

        // The fallback's name differs from the stored one, so "kept" proves that one bad field
        // does not replace the whole record with the fallback. The bad flag itself reads as false.
        var read = LocalDataManager.Instance.ReadData(Key, WorkPath, new AvatarDressData { roleName = "fallback" });

        Assert.Equal((4, "kept", false, 7), (read.roleID, read.roleName, read.isBrowShow, read.BodyDataDic[(BigEquipType)2]));
    }

    [Fact]
    public void An_opaque_colour_survives_saving_and_reloading_a_work()
    {
        // Channels below 0x10 need a leading zero: the hair colour must be saved as F00D07, as
        // F0D7 could not be read back.
        var skin = new Color32(0x1A, 0x2B, 0x3C);
        var hair = new Color32(0xF0, 0x0D, 0x07);
        LocalDataManager.Instance.saveDataToFile(new AvatarDressData { BodyColor = skin.ToRgbHex(), HairColor = hair.ToRgbHex() }, WorkPath);
        fixture.Restart();

        var read = LocalDataManager.Instance.ReadData(Key, WorkPath, new AvatarDressData());

        Assert.Equal((skin, hair), (read.ReadBodyColor(), read.ReadHairColor()));
    }

    [Fact]
    public void A_stored_colour_that_does_not_parse_draws_white_with_one_line()
    {
        // The leading "#" is what stops the skin colour from parsing. The hair colour beside it is
        // valid and must still be read as 6B, 42, 26.
        var record = new AvatarDressData { roleID = 2, BodyColor = "#FCD9C4", HairColor = "6B4226" };

        Assert.Equal(Color32.White, record.ReadBodyColor());
        Assert.Equal(new Color32(0x6B, 0x42, 0x26), record.ReadHairColor());
        // Just one error is logged, for the skin colour, and it names the work by the record's
        // roleID.
        Assert.Single(fixture.Lines.Entries, e => e.Level == DressUp.Engine.LogLevel.Error && e.Message.Contains("work 2"));
    }

    [Fact]
    public void A_new_record_wears_nothing_in_every_category()
    {
        var record = new AvatarDressData();

        Assert.Equal(DressCategories.All, record.BodyDataDic.Keys);
        Assert.All(record.BodyDataDic.Values, id => Assert.Equal(-1, id));
        Assert.Equal(("FFFFFF", "FFFFFF", "", ""), (record.BodyColor, record.HairColor, record.roleName, record.Text));
    }

    private void WriteWork(string value)
    {
        // The tag comes from the same type table the store is bound to; a tag the store did not
        // know would get the entry refused before its fields were read.
        var tag = DressFixture.Types().TagOf(typeof(AvatarDressData));
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces around them are literal JSON.
        fixture.Folder.Write(WorkFile, $$$"""{"{{{Key}}}": {"__type": {{{JsonSerializer.Serialize(tag)}}}, "value": {{{value}}}}}""");
    }
}
