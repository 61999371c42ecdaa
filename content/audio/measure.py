#!/usr/bin/env python3
"""Measures the rendered audio: how well a piece loops, and how loud a sound gets.

  measure.py period LONG.f32 CHANNELS N     -> relative difference between the second and third pass
  measure.py loudest FILE.f32 CHANNELS      -> the RMS of its loudest 50 ms, in dBFS
  measure.py seam LOOP.f32 REF.f32 CHANNELS N
                                            -> the jump across the loop point, the largest step anywhere,
                                               and how well the loop's wrap matches the render it was cut
                                               from (REF: the continuous render, the loop at sample N)

Files are raw 32-bit float samples, interleaved. Prints one line of numbers; exits 1 when the
result shows a fault (a loop length that does not match the score, or a loop point that breaks
the music where the continuous render runs on).
"""
import itertools
import math
import sys
from array import array


def load(path):
    data = array('f')
    with open(path, 'rb') as f:
        data.frombytes(f.read())
    if sys.byteorder != 'little':
        data.byteswap()
    return data


def period(path, ch, n):
    x = load(path)
    frames = len(x) // ch
    # compare two seconds right after the start of pass two and of pass three
    win = min(96000, frames - 2 * n)
    if win <= 0:
        print('render too short for its loop length')
        return 1
    num = den = 0.0
    for i in range(win * ch):
        a = x[n * ch + i]
        b = x[2 * n * ch + i]
        num += (a - b) ** 2
        den += a * a
    rel = (num / den) ** 0.5 if den > 0 else 0.0
    print('period-difference %.5f' % rel)
    return 0 if rel < 0.02 else 1


def loudest(path, ch):
    x = load(path)
    frames = len(x) // ch
    win = 2400  # 50 ms at 48 kHz, stepped by 10 ms
    # energy per frame, summed over channels, then running totals
    energy = [0.0] * frames
    for c in range(ch):
        for i, v in enumerate(x[c::ch]):
            energy[i] += v * v
    total = [0.0]
    total.extend(itertools.accumulate(energy))
    best = 0.0
    for start in range(0, max(1, frames - win + 1), 480):
        end = min(frames, start + win)
        best = max(best, (total[end] - total[start]) / ((end - start) * ch))
    print('%.2f' % (10 * math.log10(best) if best > 0 else -120.0))
    return 0


def seam(path, ref_path, ch, n):
    """The loop played across its loop point (its last 10 ms, then its first 10 ms) against the same
    stretch of the continuous render it was cut from, which runs on through that point unbroken."""
    x = load(path)
    ref = load(ref_path)
    frames = len(x) // ch
    if frames != n:
        print('loop is %d samples long, not %d' % (frames, n))
        return 1
    k = 480
    wrap = x[(frames - k) * ch:] + x[:k * ch]
    cont = ref[(n - k) * ch:(n + k) * ch]
    sxy = sum(a * b for a, b in zip(wrap, cont))
    sxx = sum(a * a for a in wrap)
    syy = sum(b * b for b in cont)
    corr = sxy / (sxx * syy) ** 0.5 if sxx > 0 and syy > 0 else 1.0
    jump = max(abs(x[c] - x[(frames - 1) * ch + c]) for c in range(ch))
    steps = sorted(abs(x[i + ch] - x[i]) for i in range(0, (frames - 1) * ch))
    print('seam-jump %.5f step-99.9%% %.5f seam-match %.4f' % (jump, steps[int(len(steps) * 0.999)], corr))
    return 0 if corr > 0.95 else 1


if __name__ == '__main__':
    mode = sys.argv[1]
    if mode == 'period':
        sys.exit(period(sys.argv[2], int(sys.argv[3]), int(sys.argv[4])))
    if mode == 'loudest':
        sys.exit(loudest(sys.argv[2], int(sys.argv[3])))
    if mode == 'seam':
        sys.exit(seam(sys.argv[2], sys.argv[3], int(sys.argv[4]), int(sys.argv[5])))
    sys.exit('unknown mode ' + mode)
