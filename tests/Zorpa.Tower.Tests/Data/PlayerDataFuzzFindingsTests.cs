namespace Zorpa.Tower.Tests.Data;

/// <summary>Player-data files the fuzz command found crashing the reader, kept as cases.</summary>
public sealed class PlayerDataFuzzFindingsTests
{
    // A record whose string length prefix reads as a negative number.
    private const string BadStringLength =
        "0001000000ffffffff01000000000000000c02000000425a6f7270612e546f7765722c2056657273696f6e3d312e302e302e302c2043756c747572653d6e65757472616c2c205075626c69634b6579546f6b656e3d6e756c6c05010000000a506c6179657244617461050000000f68696768657374506f736974696f6e0a746f74616c53636f7265f09f98800b736f756e64566f6c756d651163757272656e744c6576656c496e6465781563757272656e744368616c6c656e6765496e646578000000000008080b08080200000000000000000000000000803f00000000000000000b";

    [Fact]
    public void A_string_record_with_a_broken_length_is_refused_not_thrown()
    {
        var data = PlayerDataReader.Read(Convert.FromHexString(BadStringLength), out var problem);

        Assert.Null(data);
        Assert.Contains("invalid string length", problem);
    }
}
