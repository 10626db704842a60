/*
 * Pins the byte layout of the records that players' games exchange, and the way a fixed-size text
 * is stored in them. Sizes and offsets are read by reflection and compared with literals, so a
 * field that is added, moved or resized fails here. Texts are cast to and from raw integers to
 * check both what is written and how malformed words are read.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerovant.Game.Tests;

public class WireRecordTests
{
    [Theory]
    [InlineData(typeof(NetworkAirplaneInput), 56, "axis 0, rudder 8, enginepower 12, maxspeed 16, bombnumber 20, fire 24, bomb 28, "
        + "brake 32, crashed 36, controlReleased 40, droppedWheel 44, smoking 48, CurrentGearDirection 52")]
    [InlineData(typeof(NetworkParachuterInput), 104, "axis 0, look 8, characterForward 16, targetPosition 28, fromShoot 40, "
        + "aimDirection 52, myLeftRightRot 64, fire 76, bomb 80, isSwimming 84, isClimbing 88, crashed 92, controlReleased 96, seat 100")]
    [InlineData(typeof(NetworkTankInput), 68, "steer 0, torretRot 16, canonRot 32, brakeTorque 48, targetTorque 52, fire 56, "
        + "crashed 60, controlReleased 64")]
    [InlineData(typeof(NetworkBikeInput), 144, "axis 0, targetPosition 8, fromShoot 20, aimDirection 32, torretRot 44, grenadepos 60, "
        + "linearVelocity 72, angularVelocity 84, impulse 96, motorRPM 100, currentGear 104, shiftTime 108, brakeTorque 112, "
        + "targetTorque 116, steerAngle 120, fire 124, bomb 128, crashed 132, controlReleased 136, brake 140")]
    [InlineData(typeof(NetworkHorseInput), 100, "axis 0, targetPosition 8, fromShoot 20, aimDirection 32, grenadepos 44, "
        + "linearVelocity 56, angularVelocity 68, impulse 80, fire 84, bomb 88, crashed 92, controlReleased 96")]
    [InlineData(typeof(UserDataStruct), 496, "PlayerId 0, Name 4, UserId 72, Clan 76, Rank 208, Team 212, Tag 216, Lang 252, "
        + "GameVersion 272, Platform 340, Admin 408, CurrentPoints 412, RequiredPoints 416, Savings 420, ClanId 424, Playfab 428")]
    public void A_record_has_its_wire_layout(Type record, int size, string offsets)
    {
        Assert.Equal(size, RuntimeHelpers.SizeOf(record.TypeHandle));
        // Names, offsets and the order in which reflection lists the fields must all match. In
        // NetworkAirplaneInput the last field starts at 52 and the size is 56, so nothing follows
        // its four bytes.
        Assert.Equal(offsets, string.Join(", ", record.GetFields().Select(field => $"{field.Name} {Marshal.OffsetOf(record, field.Name)}")));
    }

    [Fact]
    public void A_text_is_a_count_and_one_word_for_each_character_and_is_cut_to_fit()
    {
        WireText<Slots.Four> text = "añ😀-too long";

        // The emoji is two UTF-16 units in the string but takes one word here, so four slots hold
        // it along with three other characters.
        Assert.Equal([4, 'a', 'ñ', 0x1F600, '-'], MemoryMarshal.Cast<WireText<Slots.Four>, int>([text]).ToArray());
        Assert.Equal("añ😀-", text);
    }

    /// <summary>
    /// A negative count reads as empty and an oversized one stops at the four slots. The words -1
    /// and 0xD800 are no valid characters, so each reads as U+FFFD.
    /// </summary>
    [Theory]
    [InlineData(-7, "")]
    [InlineData(int.MaxValue, "a\uFFFD\uFFFDb")]
    public void A_forged_text_still_reads_as_a_text(int count, string expected) =>
        Assert.Equal(expected, MemoryMarshal.Cast<int, WireText<Slots.Four>>([count, 'a', -1, 0xD800, 'b'])[0]);
}
