#!/usr/bin/env bash
# Measures the game in its window (under Xvfb, so on Mesa's llvmpipe unless a display says otherwise):
# each case starts the real game on a fresh copy of a prepared data directory, lets its loading screen pass,
# measures --bench-frames frames and prints the frame rate and where the frame time went.
#
#   bench/window.sh [--runs N] [--frames N] [--beside] [--build NAME=DIR]... CASE...
#
# CASE is DATA:WIDTHxHEIGHT[:SCALE[:SCENE]], DATA one of
#   fresh     a first start: the data-use question and the first-look choice in front of the zoo
#   answered  both questions answered (the tutorial's first bubble shows)
#   full      the tutorial done and every plot bought (prepared once with --dev and its P key)
#   stocked   the full zoo with three animals in each of its 27 enclosures
# SCALE a --render-scale (empty: the game's own choice) and SCENE a --scene (1-5 are the biomes).
# --beside runs a second copy of each case next to the measured one, for a loaded machine.
# With more than one --build (default: this worktree), the builds run one after the other for each case and
# run (in turn first), so a busy machine slows them alike; the summary gives each build's median and the ratio
# to the first.
set -euo pipefail

here="$(cd "$(dirname "$0")/.." && pwd)"
runs=3
frames=1500
beside=0
builds=()
cases=()
while [[ $# -gt 0 ]]; do
    case "$1" in
        --runs) runs="$2"; shift 2 ;;
        --frames) frames="$2"; shift 2 ;;
        --build) builds+=("$2"); shift 2 ;;
        --beside) beside=1; shift ;;
        -h|--help) sed -n '2,17p' "$0"; exit 0 ;;
        -*) echo "unknown option $1" >&2; exit 2 ;;
        *) cases+=("$1"); shift ;;
    esac
done
[[ ${#builds[@]} -gt 0 ]] || builds=("new=$here")
[[ ${#cases[@]} -gt 0 ]] || cases=(fresh:1280x720 fresh:1920x1080 answered:1280x720 full:1920x1080 full:1920x1080:0.65)

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

binary() { echo "$1/src/Desktop/bin/Release/net10.0/Rerodazuvev"; }
for b in "${builds[@]}"; do
    dir="${b#*=}"
    [[ -x "$(binary "$dir")" ]] || dotnet build -c Release "$dir/src/Desktop" >/dev/null
done
first_binary="$(binary "${builds[0]#*=}")"

answered_prefs() {
    cat <<JSON
{
  "Ints": { "FIRST_SKIN": 1$1 },
  "Strings": { "GDPR_CONSENT": "CONSENT" }
}
JSON
}

# The data directories, made once per call.
mkdir -p "$work/fresh" "$work/answered" "$work/full"
answered_prefs "" >"$work/answered/prefs.json"
prepare_full() {
    answered_prefs ', "ONBOARDING_DONE": 1, "NOTIFICATION_CONSENT": 0' >"$work/full/prefs.json"
    xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
        "$1" --data-dir "$2" --dev --width 1280 --height 720 >/dev/null 2>&1 &
        game=$!
        sleep 12
        window=$(xdotool search --name "^Rerodazuvev$" | head -1)
        xdotool windowfocus --sync "$window"
        xdotool key p
        sleep 6
        kill -TERM "$game"
        wait "$game" || true' _ "$first_binary" "$work/full"
    rm -f "$work/full/game.log" "$work/full/analytics.jsonl" "$work/full/services.jsonl"
    if ! grep -q '"Platform_' "$work/full/prefs.json"; then
        echo "preparing the full zoo did not buy the plots (see $work/full)" >&2
        exit 1
    fi
}
for c in "${cases[@]}"; do [[ "$c" == full:* || "$c" == stocked:* ]] && { prepare_full; break; }; done
mkdir -p "$work/stocked"
if [[ -f "$work/full/prefs.json" ]]; then
    cp -r "$work/full/." "$work/stocked/"
    # Three animals in every enclosure the full zoo has.
    python3 - "$work/stocked/prefs.json" <<'PY'
import json, sys
path = sys.argv[1]
prefs = json.load(open(path))
ints = prefs["Ints"]
for key in [k for k in ints if k.startswith("Enclos") and k.endswith("_GOLD")]:
    ints[key[:-len("_GOLD")] + "_NUMBER_OF_ANIMALS"] = 3
json.dump(prefs, open(path, "w"), indent=1)
PY
fi

results="$work/results.txt"
: >"$results"
for run in $(seq "$runs"); do
    for c in "${cases[@]}"; do
        IFS=: read -r data size scale scene <<<"$c"
        width="${size%x*}"
        height="${size#*x}"
        # Every other run takes the builds in the opposite order: a run just after another is a little slower.
        order=("${builds[@]}")
        if (( run % 2 == 0 )); then
            order=()
            for (( i = ${#builds[@]} - 1; i >= 0; i-- )); do order+=("${builds[$i]}"); done
        fi
        for b in "${order[@]}"; do
            name="${b%%=*}"
            dir="${b#*=}"
            data_dir="$(mktemp -d -p "$work")"
            cp -r "$work/$data/." "$data_dir/"
            extra=()
            [[ -n "${scale:-}" ]] && extra=(--render-scale "$scale")
            [[ -n "${scene:-}" ]] && extra+=(--scene "$scene")
            if (( beside )); then
                other="$(mktemp -d -p "$work")"
                cp -r "$work/$data/." "$other/"
                xvfb-run -a -s "-screen 0 2560x1440x24" "$(binary "$dir")" --data-dir "$other" --bench-frames 1000000 \
                    --width "$width" --height "$height" "${extra[@]}" >/dev/null 2>&1 &
                beside_pid=$!
                sleep 8
            fi
            line=$(xvfb-run -a -s "-screen 0 2560x1440x24" "$(binary "$dir")" --data-dir "$data_dir" --bench-frames "$frames" \
                --width "$width" --height "$height" "${extra[@]}" 2>/dev/null | grep '^bench:' || echo "bench: failed")
            fps=$(sed -n 's/.*, \([0-9.]*\) fps;.*/\1/p' <<<"$line")
            echo "$c $name ${fps:-0} | $line | load $(cut -d" " -f1 /proc/loadavg)" | tee -a "$results"
            if (( beside )); then
                pkill -TERM -P "$beside_pid" >/dev/null 2>&1 || true
                kill -TERM "$beside_pid" >/dev/null 2>&1 || true
                wait "$beside_pid" 2>/dev/null || true
            fi
            rm -rf "$data_dir"
        done
    done
done

echo
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "median fps over $runs runs:"
for c in "${cases[@]}"; do
    base=""
    row="$c"
    for b in "${builds[@]}"; do
        name="${b%%=*}"
        median=$(awk -v c="$c" -v n="$name" '$1 == c && $2 == n { print $3 }' "$results" | sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }')
        row+="  $name $median"
        if [[ -z "$base" ]]; then base="$median"; else row+=" ($(awk -v a="$median" -v b="$base" 'BEGIN { printf "%.2f×", (b > 0 ? a / b : 0) }'))"; fi
    done
    echo "$row"
done
