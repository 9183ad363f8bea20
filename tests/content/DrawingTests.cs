/*
 * Tests the drawing language through its pixels and its error messages. One theory puts a fragment
 * in a 100 by 100 picture, builds it and reads a single point; the other expects the build to fail
 * and to name the file and line. Both supply Parts, which defines the names that the fragments
 * use.
 */
using SkiaSharp;

namespace Tovrel.ContentBuild.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// The colours of ink meet halfway, so a shape is red above its middle and blue below it. The
    /// lift effect sets red to 0.4, which gives 0.4 * 255 = 102 = 0x66 if the matrix works on sRGB
    /// values; in linear light it would come out near 0xaa.
    /// </summary>
    private const string Parts = """
        <paint name="ink" value="linear(#f00, #f00 50, #00f 50, #00f)"/>
        <part name="dot" r="4" color="#f00" reach="{r*2}"><circle r="{reach}" fill="{color}"/><slot/></part>
        <effect name="move" by="0" reach="{by}"><feOffset dx="{by}"/></effect>
        <effect name="tint" color="" reach="0"><feFlood flood-color="{color}"/><feComposite in2="SourceGraphic" operator="atop"/></effect>
        <effect name="lift" reach="0"><feColorMatrix values="0 0 0 0 0.4  0 0 0 0 0  0 0 0 0 0  0 0 0 1 0"/></effect>
        <picture name="other" width="10" height="10"><circle r="{W/2}" fill="#0f0"/></picture>
        """;

    private readonly Workshop _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// In the first case r is 2+6-3 = 5 and reach is 10, so the dot at 30 covers 20 to 40 and holds
    /// 38. In the repeat, i counts from 0 and t is 1 at the last of three copies, which gives x =
    /// 30 and the third colour. Drawings write alpha last and the expected colours write it first,
    /// so #f008 becomes #88ff0000.
    /// </summary>
    [Theory]
    [InlineData("<dot r='{2+3*2-(1+2)}' x='30'/>", 38, 0, "#ffff0000")]
    [InlineData("<let color='#00f'><dot><circle r='3' fill='{color}'/></dot></let>", 0, 0, "#ff0000ff")]
    [InlineData("<repeat count='3'><dot if='{i=2}' x='{t*30}' color='{pick(i,#111,#222,#333)}'/></repeat>", 30, 0, "#ff333333")]
    [InlineData("<path d='{box(40,40)}' fill='@ink'/>", 0, 10, "#ff0000ff")]
    [InlineData("<circle r='9' fill='#f008'/>", 0, 0, "#88ff0000")]
    [InlineData("<art name='other' scale='3' y='20'/>", 0, 32, "#ff00ff00")]
    [InlineData("<clip d='{circle(5)}'><dot/></clip>", 7, 0, "#00000000")]
    [InlineData("<dot fx='move(30) tint(#0f0)'/>", 30, 0, "#ff00ff00")]
    [InlineData("<dot fx='lift'/>", 0, 0, "#ff660000")]
    [InlineData("<lettering text='I' size='60' fill='@ink'/>", 0, -12, "#ffff0000")]
    [InlineData("<lettering text='I' size='60' outline='#00f 4; #0f0 20'/>", 20, 0, "#ff00ff00")]
    [InlineData("<lettering text='MMMMMM' size='60' width='60' weight='2'/>", 40, 0, "#00000000")]
    [InlineData("<motif name='game:plain-circle' size='40' x='25' fill='#0f0'/>", 35, 0, "#ff00ff00")]
    public void A_drawing_has_this_colour_at_this_point(string drawing, float x, float y, string colour)
    {
        _shop.Sheet("kit/art.svg", $"{Parts}<picture name='it' width='100' height='100'>{drawing}</picture>");
        _shop.Build();
        Assert.Equal(SKColor.Parse(colour), _shop.Colour("kit/it", x, y));
    }

    [Theory]
    [InlineData("<blob/>", "unknown part 'blob'")]
    [InlineData("<dot colour='#fff'/>", "part 'dot' has no parameter 'colour'")]
    [InlineData("<motif name='game:no-such-thing'/>", "unknown motif 'game:no-such-thing'")]
    [InlineData("<art name='kit/gone'/>", "unknown picture 'kit/gone'")]
    [InlineData("<art name='it'/>", "uses itself")]
    [InlineData("<dot color='@gone'/>", "unknown paint 'gone'")]
    [InlineData("<dot fx='gone(2)'/>", "unknown effect 'gone'")]
    [InlineData("<dot r='{1+size}'/>", "unknown variable 'size'")]
    [InlineData("<lettering text='한'/>", "the font lacks a letter")]
    [InlineData("<dot>", "does not match")]
    public void A_bad_drawing_is_reported_with_its_file_and_line(string drawing, string reason)
    {
        _shop.Sheet("kit/parts.svg", Parts);
        _shop.Sheet("kit/art.svg", $"<picture name='it' width='10' height='10'>{drawing}</picture>");
        var message = Assert.Throws<ContentException>(() => _shop.Build()).Message;
        Assert.Contains("art.svg(2)", message);
        Assert.Contains(reason, message);
    }
}
