namespace Benchmarks.Tracks;

/// <summary>The route the autopilot takes through each shipped level, worked out from the level's layout.</summary>
internal static class SolutionPlans
{
    public static bool For(int level, out Leg[] legs)
    {
        legs = level switch
        {
            1 =>
            [
                new GoTo(0f, -18f, 3f),
                new GoTo(-0.8f, -7f, 3f),
                new GoTo(-0.8f, -2f, 3f),
                new GoTo(0.8f, 4f, 3f),
                new GoTo(0.8f, 8f, 3f),
                new GoTo(0f, 13f, 3f),
                new GoTo(0f, 17f, 2f),
                new GoTo(0f, 23f, 1.2f),
            ],
            2 =>
            [
                new GoTo(-15f, -10f, 3f),
                new GoTo(-15f, 8f, 3f),
                new GoTo(-12f, 13.5f, 2.5f),
                new GoTo(-6f, 14.5f, 3f),
                new GoTo(2f, 13.5f, 3f),
                new GoTo(9f, 12.6f, 2.5f),
                new GoTo(13f, 12.5f, 1.5f),
                new GoTo(19f, 12.5f, 1.2f),
            ],
            3 =>
            [
                // Through the right-hand gap, under the first cone heading west, north through the left-hand
                // gap, under the second cone heading east, and north through the last gap to the bay.
                new GoTo(5.8f, -25f, 2f),
                new GoTo(5.8f, -21.5f, 1.2f, within: 0.3f),
                new Arc(-1f, -90f, 1.2f),
                new GoTo(-3.6f, -18.2f, 1.2f, within: 0.3f),
                new Arc(1f, 0f, 1.2f),
                new GoTo(-6f, -9.7f, 1.2f, within: 0.3f),
                new Arc(1f, 90f, 1.2f),
                new GoTo(2.6f, -7f, 1.2f, within: 0.3f),
                new Arc(-1f, 0f, 1.2f),
                new GoTo(5.8f, 5f, 1.5f),

                // Past the gap between the parked cars, then reverse into it as a parallel parker does.
                new GoTo(0.5f, 10f, 1.5f),
                new GoTo(-2.9f, 16f, 1.2f),
                new GoTo(-2.9f, 24.3f, 1.2f, within: 0.3f),
                new Halt(),
                new Arc(-1f, 47f, -1f),
                new Arc(1f, 0f, -1f),
                new Halt(),
                new GoTo(-5.5f, 23f, 0.8f),
            ],
            4 =>
            [
                // Up the left lane, round the end of the divider and back down the right lane into the bay.
                new GoTo(-5.5f, 4f, 3f),
                new GoTo(-4.5f, 11f, 2f),
                new Arc(1f, 175f, 1.5f),
                new GoTo(5.5f, 0f, 2.5f),
                new GoTo(5.5f, -15f, 1.5f),
                new GoTo(5.5f, -20f, 1f),
            ],
            5 =>
            [
                // Along the aisle past the empty bay, then back into it between its neighbours.
                new GoTo(-4f, 1.5f, 2.5f),
                new GoTo(5.3f, 1.5f, 1.2f, within: 0.3f),
                new Halt(-1f),
                new Arc(-1f, 180f, -1f),
                new GoTo(0f, 10f, -0.8f, within: 0.3f),
            ],
            6 =>
            [
                // Past the gap, then reverse into it as a parallel parker does.
                new GoTo(1.5f, -10f, 2.5f),
                new GoTo(-2.4f, 2f, 1.2f),
                new GoTo(-2.4f, 10.3f, 1.2f, within: 0.3f),
                new Halt(),
                new Arc(-1f, 47f, -1f),
                new Arc(1f, 0f, -1f),
                new Halt(),
                new GoTo(-5f, 9f, 0.8f),
            ],
            7 =>
            [
                // North through the strip, then down the left of the lane, where the sliding barrier leaves room.
                new GoTo(0f, -30f, 3f),
                new GoTo(0f, -22f, 3f),
                new GoTo(-5f, -14f, 3f),
                new GoTo(-5f, -2f, 3f),
                new GoTo(0f, 8f, 3f),
                new GoTo(0f, 30f, 3f),
                new GoTo(0f, 34f, 1.5f),
                new GoTo(0f, 38.5f, 1.2f),
            ],
            8 =>
            [
                // Onto the middle of the turntable, ride it round to face east, then out along the lane.
                new GoTo(-14f, -9f, 2.5f),
                new GoTo(-14f, -0.3f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(90f),
                new GoTo(-6f, 0f, 2f),
                new GoTo(0f, 0.5f, 2.5f),
                new GoTo(6f, 1.8f, 2.5f),
                new GoTo(12f, 0.5f, 2.5f),
                new GoTo(17f, 0f, 1.5f),
                new GoTo(21f, 0f, 1.2f),
            ],
            9 =>
            [
                // North through the first strip onto the turntable, ride it round to face west, then west
                // through the second strip and past the sliding barrier on its north side.
                new GoTo(16f, -8f, 2.5f),
                new GoTo(16f, 2.7f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(-90f),
                new GoTo(8f, 3f, 1.5f),
                new GoTo(-1f, 3.5f, 2.5f),
                new GoTo(-7f, 5.4f, 2.5f),
                new GoTo(-16f, 5.4f, 2.5f),
                new GoTo(-19f, 3.5f, 1.5f),
                new GoTo(-24.5f, 3f, 1.2f),
            ],
            10 =>
            [
                // Lined up square to each gate before going through it.
                new GoTo(-3f, -19f, 2.5f),
                new GoTo(-3f, -10f, 2f),
                new GoTo(3f, -4.5f, 2f),
                new GoTo(3f, 4f, 2f),
                new GoTo(0f, 8.5f, 2f),
                new GoTo(0f, 17f, 2f),
                new GoTo(0f, 25f, 1f),
            ],
            11 =>
            [
                // Left of the first cone, right of the next, and so on, then straight into the bay.
                new GoTo(-2f, -24f, 2f),
                new GoTo(-2.1f, -20f, 1.5f, within: 0.6f),
                new GoTo(2.1f, -11f, 1.5f, within: 0.6f),
                new GoTo(-2.1f, -2f, 1.5f, within: 0.6f),
                new GoTo(2.1f, 7f, 1.5f, within: 0.6f),
                new GoTo(-2.1f, 16f, 1.5f, within: 0.6f),
                new GoTo(0f, 22f, 1.5f),
                new GoTo(0f, 29f, 1f),
            ],
            12 =>
            [
                // Along the near aisle, up the cross aisle, back along the far aisle and forwards into the bay.
                new GoTo(9f, -9.5f, 2.5f),
                new GoTo(15.5f, -4f, 2f),
                new GoTo(15.5f, 3f, 2f),
                new GoTo(10f, 7.5f, 2f),
                new GoTo(0.8f, 7.5f, 1.2f, within: 0.3f),
                new Arc(1f, 0f, 1f),
                new GoTo(-1.7f, 20f, 0.8f),
            ],
            13 =>
            [
                // Through the cones, then each turn begun where the car comes out of it in the middle of the next straight.
                new GoTo(-12.8f, -8f, 2f),
                new GoTo(-12.8f, 0f, 1.5f),
                new GoTo(-12.4f, 9.5f, 1.2f, within: 0.3f),
                new Arc(1f, 90f, 1f),
                new GoTo(-3.9f, 12.5f, 1.2f, within: 0.3f),
                new Arc(1f, 180f, 1f),
                new GoTo(-0.9f, 4f, 1.2f),
                new GoTo(-0.9f, -2f, 1.2f),
                new GoTo(-0.9f, -9.75f, 1.2f, within: 0.3f),
                new Arc(-1f, 90f, 1f),
                new GoTo(9.1f, -12.75f, 1.2f, within: 0.3f),
                new Arc(-1f, 0f, 1f),
                new GoTo(12.1f, 2f, 1.2f),
                new GoTo(12.4f, 8f, 1.2f),
                new GoTo(13.25f, 16f, 1f),
            ],
            14 =>
            [
                // Weave between the cone rows, turn into the far aisle, through the gate, then back into the bay.
                new GoTo(-15.3f, -13f, 1.5f),
                new GoTo(-15.3f, -9f, 1.2f),
                new GoTo(-11.8f, -4f, 1.2f),
                new GoTo(-11.8f, 0f, 1.2f),
                new GoTo(-13.5f, 8.5f, 1.2f, within: 0.3f),
                new Arc(1f, 90f, 1f),
                new GoTo(-3.5f, 13.3f, 1.2f),
                new GoTo(9.3f, 13.3f, 1.2f, within: 0.3f),
                new Halt(-1f),
                new Arc(-1f, 180f, -1f),
                new GoTo(4f, 22f, -0.8f),
            ],
            15 =>
            [
                // The weave and the gate on the way out, round the end of the parked row, and a parallel park
                // on the far side facing back the way the car came.
                new GoTo(-9.4f, -15f, 1.5f),
                new GoTo(-9.4f, -12f, 1.2f),
                new GoTo(-5.6f, -6f, 1.2f),
                new GoTo(-5.6f, -2f, 1.2f),
                new GoTo(-7.45f, 2f, 1.2f),
                new GoTo(-7.45f, 8f, 1.2f),
                new GoTo(-7f, 12.5f, 1.5f, within: 0.5f),
                new Arc(1f, 175f, 1.2f),
                new GoTo(5f, 4f, 2f),
                new GoTo(5f, -14f, 2f),
                new GoTo(7.7f, -20f, 1.2f),
                new GoTo(7.7f, -28.3f, 1.2f, within: 0.3f),
                new Halt(),
                new Arc(-1f, -133f, -1f),
                new Arc(1f, 180f, -1f),
                new Halt(),
                new GoTo(10.3f, -27f, 0.8f),
            ],
            16 =>
            [
                // Over the strip, left through the right-hand gap and right through the left-hand one, clear of
                // the barrier that slides out, and straight in between the parked cars.
                new GoTo(0f, -22f, 3f),
                new GoTo(4.6f, -15f, 2f),
                new GoTo(4.6f, -8f, 2f),
                new GoTo(-4.6f, 2f, 2f),
                new GoTo(-4.6f, 9f, 2f),
                new GoTo(-2f, 15f, 2f),
                new GoTo(0f, 20f, 1.5f),
                new GoTo(0f, 28.5f, 1.2f),
            ],
            17 =>
            [
                // Onto the turntable, ride it round to face east, weave past the two standing cars, then along
                // the yard past the free bay and back into it.
                new GoTo(-16f, -8f, 2.5f),
                new GoTo(-16f, -0.3f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(90f),
                new GoTo(-9f, 1.8f, 1.5f),
                new GoTo(-4f, 2.1f, 1.5f),
                new GoTo(0f, 0f, 1.5f),
                new GoTo(4f, -2.1f, 1.5f),
                new GoTo(8f, -0.5f, 2f),
                new GoTo(12f, 1.5f, 2f),
                new GoTo(17.3f, 1.5f, 1.2f, within: 0.3f),
                new Halt(-1f),
                new Arc(-1f, 180f, -1f),
                new GoTo(12f, 10f, -0.8f),
            ],
            18 =>
            [
                // Over the strip, through the right of the first gate and the left of the second, past the
                // space and reverse into it as a parallel parker does.
                new GoTo(2f, -26f, 3f),
                new GoTo(3.3f, -17f, 2.5f),
                new GoTo(3.3f, -13f, 1.5f),
                new GoTo(-1.7f, -7.5f, 1.5f),
                new GoTo(-1.7f, -2f, 1.5f),
                new GoTo(-2.4f, 5f, 1.5f),
                new GoTo(-2.4f, 16f, 1.2f),
                new GoTo(-2.4f, 24.3f, 1.2f, within: 0.3f),
                new Halt(),
                new Arc(-1f, 47f, -1f),
                new Arc(1f, 0f, -1f),
                new Halt(),
                new GoTo(-5f, 23f, 0.8f),
            ],
            19 =>
            [
                // Ride the first turntable to face east, pass south of the standing car, over the strip and
                // south of the sliding barrier, ride the second turntable to face north, and through the cones.
                new GoTo(-16f, -10f, 2.5f),
                new GoTo(-16f, -0.3f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(90f),
                new GoTo(-9f, -1.8f, 1.5f),
                new GoTo(-3f, -2f, 2.5f),
                new GoTo(4f, -2.2f, 2.5f),
                new GoTo(10f, -2f, 2f),
                new GoTo(15.7f, -0.2f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(0f),
                new GoTo(16f, 8f, 1.5f),
                new GoTo(16f, 19f, 1.2f),
            ],
            20 =>
            [
                // Up the left lane over the strip, left of the first cone and right of the second, round the end
                // of the divider, then down the right lane over the second strip, clear of the swinging arm.
                new GoTo(-4f, -20f, 3f),
                new GoTo(-4f, -8f, 2.5f),
                new GoTo(-6f, -2f, 1.5f, within: 0.6f),
                new GoTo(-2f, 8f, 1.5f, within: 0.6f),
                new GoTo(-4f, 14f, 1.5f),
                new GoTo(-4f, 18f, 1.5f, within: 0.5f),
                new Arc(1f, 175f, 1.5f),
                new GoTo(4f, 13f, 2f),
                new GoTo(4f, 4f, 2.5f),
                new GoTo(2.5f, -6f, 2f),
                new GoTo(2.5f, -12f, 1.5f),
                new GoTo(4f, -18f, 1.5f),
                new GoTo(4f, -25.5f, 1.2f),
            ],
            21 =>
            [
                // Over the strip, right into the aisle and through the gate, past the free bay, then back into it.
                new GoTo(-16f, -12f, 3f),
                new GoTo(-16f, -3f, 2.5f),
                new GoTo(-12f, 1.5f, 1.5f),
                new GoTo(-7f, 1.3f, 2f),
                new GoTo(-4f, 1.2f, 1.5f),
                new GoTo(3f, 1.5f, 2f),
                new GoTo(11.3f, 1.5f, 1.2f, within: 0.3f),
                new Halt(-1f),
                new Arc(-1f, 180f, -1f),
                new GoTo(6f, 11f, -0.8f),
            ],
            22 =>
            [
                // Up the first lane over the strip, round the end of the first divider, down the middle lane over the
                // second strip between the parked car and the cone, round the second divider and up to the bay.
                new GoTo(-12f, -12f, 3f),
                new GoTo(-12f, -2f, 2.5f),
                new GoTo(-12f, 10f, 2f),
                new GoTo(-11f, 14f, 1.5f),
                new GoTo(-8f, 17f, 1.5f),
                new GoTo(-4f, 17f, 1.5f),
                new GoTo(-1f, 14f, 1.5f),
                new GoTo(-1f, 6f, 2f),
                new GoTo(-1f, -3f, 2.5f),
                new GoTo(-0.8f, -9f, 2f),
                new GoTo(0.5f, -14f, 1.5f),
                new GoTo(4f, -17.5f, 1.5f),
                new GoTo(8f, -17.5f, 1.5f),
                new GoTo(11f, -14f, 1.5f),
                new GoTo(12f, -8f, 2f),
                new GoTo(12f, 8f, 2f),
                new GoTo(12f, 12f, 1.5f),
                new GoTo(12f, 19.5f, 1.2f),
            ],
            23 =>
            [
                // Ride the turntable to face east, over the strip and past the standing car, then past the space and
                // reverse into it as a parallel parker does.
                new GoTo(-22f, -8f, 2.5f),
                new GoTo(-22f, -0.3f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(90f),
                new GoTo(-15f, 0f, 2.5f),
                new GoTo(-6f, 0f, 2.5f),
                new GoTo(4f, 0f, 1.5f),
                new GoTo(14.3f, 0f, 1.2f, within: 0.3f),
                new Halt(),
                new Arc(-1f, 137f, -1f),
                new Arc(1f, 90f, -1f),
                new Halt(),
                new GoTo(13f, 2.6f, 0.8f),
            ],
            24 =>
            [
                // Through each gate square on, over both strips and past the standing car, past the side bay and back
                // into it.
                new GoTo(4f, -31f, 3f),
                new GoTo(4f, -24f, 2.5f),
                new GoTo(7.6f, -22.5f, 2f),
                new GoTo(7.6f, -18f, 1.5f),
                new GoTo(3.3f, -12.5f, 1.5f),
                new GoTo(3.3f, -7.5f, 1.5f),
                new GoTo(0.9f, 1f, 1.5f),
                new GoTo(0.9f, 7f, 2f),
                new GoTo(1.5f, 10f, 2.5f),
                new GoTo(3f, 16f, 2.5f),
                new GoTo(4f, 24f, 1.5f),
                new GoTo(4f, 35.3f, 1.2f, within: 0.3f),
                new Halt(-1f),
                new Arc(-1f, 90f, -1f),
                new GoTo(-5.5f, 30f, -0.8f),
            ],
            25 =>
            [
                // Over the strip and through the cones, ride the turntable to face east, round the two standing cars,
                // south past the swinging arm and over the second strip, then past the free bay and back into it.
                new GoTo(-24f, -20f, 3f),
                new GoTo(-24f, -12f, 2.5f),
                new GoTo(-26f, -8f, 1.5f, within: 0.6f),
                new GoTo(-22f, 2f, 1.5f, within: 0.6f),
                new GoTo(-24f, 7f, 1.5f),
                new GoTo(-24f, 13.7f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(90f),
                new GoTo(-17f, 12f, 1.5f),
                new GoTo(-11f, 12f, 2f),
                new GoTo(-6f, 14f, 2f),
                new GoTo(-1.5f, 16f, 1.5f),
                new GoTo(4f, 16f, 1.5f),
                new GoTo(8.5f, 14f, 1.5f),
                new GoTo(10f, 9f, 1.5f),
                new GoTo(9.8f, 5f, 1.5f),
                new GoTo(10f, 1f, 2.5f),
                new GoTo(10f, -6f, 2.5f),
                new GoTo(10f, -12f, 1.5f),
                new GoTo(10f, -19.3f, 1.2f, within: 0.3f),
                new Halt(-1f),
                new Arc(-1f, -90f, -1f),
                new GoTo(19.5f, -14f, -0.8f),
            ],
            26 =>
            [
                // Left into the lane whose strip opens going north, past the standing car, and back across to the bay.
                new GoTo(0f, -19f, 3f),
                new GoTo(-7.5f, -12f, 2f),
                new GoTo(-8f, -8f, 2.5f),
                new GoTo(-7.5f, 0f, 2.5f),
                new GoTo(-7.5f, 6f, 2f),
                new GoTo(-5f, 11f, 1.5f),
                new GoTo(-1f, 15f, 1.5f),
                new GoTo(0f, 17.5f, 1.2f),
                new GoTo(0f, 23.5f, 1.2f),
            ],
            27 =>
            [
                // Up the left lane over the strip onto the middle of the turntable, ride it round to face south, down the right lane
                // over the second strip clear of the swinging arm, then past the space and reverse into it.
                new GoTo(-2.75f, -8f, 2.5f),
                new GoTo(-2.75f, 2f, 2.5f),
                new GoTo(-2.75f, 12f, 2f),
                new GoTo(-1.2f, 15f, 1.2f),
                new GoTo(0f, 19.7f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(180f),
                new GoTo(1.6f, 12f, 2f),
                new GoTo(2.75f, 6f, 2.5f),
                new GoTo(2.2f, 0f, 2f),
                new GoTo(2.2f, -3f, 1.5f),
                new GoTo(2.75f, -10f, 1.5f),
                new GoTo(2.75f, -26.3f, 1.2f, within: 0.3f),
                new Halt(),
                new Arc(-1f, -133f, -1f),
                new Arc(1f, 180f, -1f),
                new Halt(),
                new GoTo(5.35f, -25f, 0.8f),
            ],
            28 =>
            [
                // Square through each narrow gate, then past the space and reverse into it with the kerb on the right.
                new GoTo(2f, -28f, 2f),
                new GoTo(2f, -21f, 1.5f),
                new GoTo(-2f, -16f, 1.2f),
                new GoTo(-2f, -10f, 1.2f),
                new GoTo(0.7f, -5f, 1.2f),
                new GoTo(0.7f, 1f, 1.2f),
                new GoTo(2.4f, 8f, 1.5f),
                new GoTo(2.4f, 16f, 1.2f),
                new GoTo(2.4f, 24.3f, 1.2f, within: 0.3f),
                new Halt(),
                new Arc(1f, -47f, -1f),
                new Arc(-1f, 0f, -1f),
                new Halt(),
                new GoTo(5f, 23f, 0.8f),
            ],
            29 =>
            [
                // Along the south lane over the strip, ride the first turntable to face north, up past the standing car
                // over the second strip, ride the second to face west, over the third strip, past the bay and back into it.
                new GoTo(-12f, -19f, 3f),
                new GoTo(-4f, -19f, 2.5f),
                new GoTo(10f, -19f, 2f),
                new GoTo(16.7f, -19f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(0f),
                new GoTo(17f, -12f, 1.5f),
                new GoTo(17f, -9f, 2.5f),
                new GoTo(16f, -2f, 2.5f),
                new GoTo(16f, 5f, 1.5f),
                new GoTo(17f, 11.7f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(-90f),
                new GoTo(11f, 12f, 1.5f),
                new GoTo(4f, 12f, 2.5f),
                new GoTo(-4f, 12f, 2f),
                new GoTo(-11.3f, 12f, 1.2f, within: 0.3f),
                new Halt(1f),
                new Arc(1f, -180f, -1f),
                new GoTo(-6f, 21.5f, -0.8f),
            ],
            30 =>
            [
                // Over the strip and square through both gates, ride the turntable to face east, round the two standing
                // cars, south past the swinging arm and over the second strip, then past the free bay and back into it.
                new GoTo(-22.5f, -18f, 2.5f),
                new GoTo(-22.5f, -11f, 1.5f),
                new GoTo(-26.5f, -7f, 1.2f),
                new GoTo(-26.5f, 0f, 1.2f),
                new GoTo(-24f, 7f, 1.5f),
                new GoTo(-24f, 13.7f, 1.2f, within: 0.4f),
                new Halt(),
                new Ride(90f),
                new GoTo(-17f, 12f, 1.5f),
                new GoTo(-11f, 12f, 2f),
                new GoTo(-7f, 14f, 2f),
                new GoTo(-3.5f, 16f, 1.5f),
                new GoTo(4f, 16f, 1.5f),
                new GoTo(8.5f, 14f, 1.5f),
                new GoTo(10f, 9f, 1.5f),
                new GoTo(9.8f, 5f, 1.5f),
                new GoTo(10f, 1f, 2.5f),
                new GoTo(10f, -6f, 2.5f),
                new GoTo(10f, -12f, 1.5f),
                new GoTo(10f, -19.3f, 1.2f, within: 0.3f),
                new Halt(-1f),
                new Arc(-1f, -90f, -1f),
                new GoTo(19.5f, -14f, -0.8f),
            ],
            _ => [],
        };

        return legs.Length > 0;
    }
}
