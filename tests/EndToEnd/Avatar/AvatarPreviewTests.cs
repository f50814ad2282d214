using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Avatar;

/// <summary>The avatar preview scene in the real window: a new boy and a new girl, drawn and tinted.</summary>
[Collection(DisplayCollection.Name)]
public sealed class AvatarPreviewTests(DisplayFixture fixture)
{
    private const string Root = "AvatarPreview";
    private const string Avatar = "BodyItem";
    private static readonly string[] Panels = ["BoyPanel", "GirlPanel"];
    /// <summary>The settings' initial skin and hair colours, which the white parts are multiplied by.</summary>
    private static readonly (byte R, byte G, byte B) Skin = (0xFC, 0xD9, 0xC4);
    private static readonly (byte R, byte G, byte B) Hair = (0x6B, 0x42, 0x26);
    /// <summary>Shading and filtering move a tinted pixel this far from the plain tint.</summary>
    private const int Tolerance = 24;
    /// <summary>A drawn avatar has outlines, shading and many parts: far more colours than a blank panel.</summary>
    private const int MinColours = 200;
    private const double MinTintedShare = 0.05;

    [DisplayFact]
    public void Both_avatars_are_drawn_in_their_panels_with_skin_and_hair_tinted()
    {
        using var game = new GameProcess(fixture.Display, "avatars", "--scene", Root);
        var dump = game.WaitForDump(d => Panels.All(p => d.Find($"{Root}/{p}/{Avatar}/1_body") is not null));
        var shot = game.Screenshot("boy-girl");

        foreach (var panel in Panels)
        {
            var avatar = $"{Root}/{panel}/{Avatar}";
            Assert.True(shot.DistinctColours(dump.Get(avatar)) > MinColours, $"the {panel} avatar looks blank");
            Assert.True(Share(shot, dump.Get($"{avatar}/1_body"), Skin) > MinTintedShare, $"the {panel} body is not skin-coloured");
            Assert.True(Share(shot, dump.Get($"{avatar}/2_bangs"), Hair) > MinTintedShare, $"the {panel} bangs are not hair-coloured");
        }
    }

    private static double Share(Screenshot shot, UiNode region, (byte R, byte G, byte B) colour)
    {
        int near = 0, all = 0;
        for (var y = Math.Max(0, (int)region.Y); y < Math.Min(shot.Height, (int)(region.Y + region.Height)); y++)
            for (var x = Math.Max(0, (int)region.X); x < Math.Min(shot.Width, (int)(region.X + region.Width)); x++)
            {
                var p = shot.Pixel(x, y);
                all++;
                if (Math.Abs(p.R - colour.R) <= Tolerance && Math.Abs(p.G - colour.G) <= Tolerance && Math.Abs(p.B - colour.B) <= Tolerance) near++;
            }
        return all == 0 ? 0 : near / (double)all;
    }
}
