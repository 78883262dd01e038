using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>Dress items chosen in the strips sit where their pictures were drawn to sit.</summary>
[Collection("statics")]
public class DressUpTests
{
    [Fact]
    public void Items_take_their_placements_and_earrings_show_on_the_ears_the_hair_leaves_free()
    {
        var m = new MakeoverFixture(3);
        var seq = m.Sequencer;
        var dress = m.Women.Child(4);
        Sprite Load(string path) => m.Game.Host.Resources.Load<Sprite>(path)!;

        seq.ChangeHair("game44_left");
        Assert.Equal(new Vector3(-2, 540, 0), dress.Child(3).LocalPosition);
        Assert.Equal(0.9913228f, dress.Child(3).LocalScale.X, 0.0001f);
        dress.Child(2, 0).SetActive(false);
        dress.Child(2, 1).SetActive(false);
        seq.ChangeEarring(Load("Women/Earring/Game4/pearl__86_60$-1"));
        Assert.True(dress.Child(2, 0).ActiveSelf);
        Assert.False(dress.Child(2, 1).ActiveSelf);
        Assert.Equal(new Vector3(488, -88, 0), dress.Child(2, 0).LocalPosition);

        seq.ChangeNecklace(Load("Women/Necklace/1$-1"));
        Assert.Equal(new Vector3(-10, -255, 0), dress.Child(1, 0).LocalPosition);
        seq.ChangeNecklace(Load("Women/Necklace/36$-1"));
        Assert.Equal(new Vector3(2.5f, 2, 2), dress.Child(1, 0).LocalScale);

        seq.ChangeCloth(Load("Women/Cloth/402$1280"));
        Assert.Equal(new Vector3(-10, -990, 0), dress.Child(0).LocalPosition);
        seq.ChangeCloth(Load("Women/Cloth/801$-1"));
        Assert.Equal(new Vector3(-10, -990, 0), dress.Child(0).LocalPosition);

        seq.ChangeHair("no-such-hair");
        Assert.Equal(Vector3.Zero, dress.Child(3).LocalScale);
    }
}
