"""Checks a recording of the game's sound: raw 16-bit little-endian mono samples at RATE.

Fails unless most whole seconds after the first sound are clearly above silence, and no sample reaches full scale.
Prints one line of figures: "sound: rms R, max M, loud S of N seconds"."""
import array
import math
import sys

RATE = 44100
# A quiet stretch of the game still measures about 0.01; digital silence is exactly 0.
SILENCE_RMS = 0.003
LOUD_SHARE = 0.8
FULL_SCALE = 32767


def main(path):
    samples = array.array("h")
    with open(path, "rb") as f:
        samples.frombytes(f.read())
    if sys.byteorder == "big":
        samples.byteswap()
    first = next((i for i, v in enumerate(samples) if v != 0), None)
    if first is None:
        print(f"sound: rms 0, max 0, loud 0 of 0 seconds ({len(samples) / RATE:.1f} s recorded, all silent)")
        return 1
    heard = samples[first:]
    seconds = [heard[i:i + RATE] for i in range(0, len(heard) - RATE + 1, RATE)]
    levels = [math.sqrt(sum(v * v for v in s) / len(s)) / FULL_SCALE for s in seconds]
    loud = sum(1 for level in levels if level > SILENCE_RMS)
    rms = math.sqrt(sum(v * v for v in heard) / len(heard)) / FULL_SCALE
    peak = max(max(heard), -min(heard))
    print(f"sound: rms {rms:.4f}, max {peak / FULL_SCALE:.3f}, loud {loud} of {len(levels)} seconds"
          f" (quietest {min(levels, default=0):.4f})")
    ok = True
    if len(levels) == 0 or loud < LOUD_SHARE * len(levels):
        print("sound: too many seconds were silent")
        ok = False
    if peak >= FULL_SCALE:
        print("sound: the mix reached full scale (clipping)")
        ok = False
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
