#!/usr/bin/env bash
# Crash trial of the saves (not run by CI): starts the real game many times on one data directory, plays it
# busy with the developer keys and walking, and kills it with SIGKILL at a random moment. Its first run plays a
# new player's start through the window: it answers the data-use question with a click on "Agree" (and checks
# that nothing reached analytics.jsonl before that click), picks the first keeper on the first-skin panel, and
# skips the tutorial's first steps with T, so the later runs walk a keeper that is free to move. Then it checks:
#   - every prefs.json (and its .bak) left behind is readable as the game's own file;
#   - every start works (a window within 20 s, no error or "set aside" line in game.log, alive until killed);
#   - nothing is lost beyond the last 0.2 s: see "The gold check" below.
#
# The gold check. A first, clean run buys every plot with the P key and quits normally, so afterwards nothing
# in the game takes gold away (no plot is left to pay for and no panel is clicked): the gold a run ends with
# on disk can only grow, and the gold in the game's memory is never below the gold on disk. Each G press
# adds exactly 1,000,000 gold. In every run the script first taps G until the gold on disk rises (the zoo
# is loaded and hears the keys), waits 0.5 s for those taps to settle and reads the gold on disk as the
# baseline. From then on it notes when it sends each G press and when it sends the kill, and requires
#     gold on disk after the kill >= baseline + 1,000,000 x (G presses sent more than
#                                                            0.2 s + one frame allowance before the kill)
# A run killed before the zoo was ready (during start-up) only has to keep the gold it started with.
# The frame allowance (default 0.1 s, several frames at the ~50 frames per second of the software renderer)
# covers the time between the key press and the frame that reads it; the 0.2 s is what the writer promises
# from the end of that frame to the disk. The gold going backwards at all is counted separately.
#
# Usage: scripts/crash-trial.sh [runs] [data-dir]      (default 200 runs in a fresh temporary directory)
# Needs: dotnet, xvfb-run, xdotool, python3 (and ImageMagick's import for SHOTS=<folder>, a picture before each kill).
set -euo pipefail

RUNS=${1:-200}
DATA=${2:-$(mktemp -d /tmp/crash-trial-XXXXXX)}
ALLOWANCE=${FRAME_ALLOWANCE:-0.1}
ROOT=$(cd "$(dirname "$0")/.." && pwd)

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$RUNS" "$DATA"
fi

dotnet build -c Release "$ROOT/src/Desktop" -v quiet -nologo >/dev/null
# A copy of the build, so that building again while the trial runs does not change the game under it.
BIN=$(mktemp -d /tmp/crash-trial-bin-XXXXXX)
cp -r "$ROOT/src/Desktop/bin/Release/net10.0/." "$BIN"
GAME="$BIN/Rerodazuvev"
mkdir -p "$DATA"
PREFS="$DATA/prefs.json"
LOG="$DATA/game.log"

# The developer keys need --dev where the game has that option; older builds have them on for everyone.
DEV=()
if "$GAME" --dev --help >/dev/null 2>&1; then DEV=(--dev); fi

now() { date +%s.%N; }

# gold <file>: the gold the game would load from the data directory (live file, finished temp, backup), or
# "unreadable" when prefs.json is there but is not the game's file.
state() {
    python3 - "$DATA" <<'PY'
import json, os, sys
d = sys.argv[1]
def read(name):
    p = os.path.join(d, name)
    if not os.path.isfile(p): return None
    try:
        with open(p, 'rb') as f: data = json.loads(f.read().decode('utf-8-sig'))
    except Exception: return 'bad'
    if not isinstance(data, dict) or not isinstance(data.get('Ints'), dict): return 'bad'
    return data['Ints'].get('Inventory_GOLD', 0)
live, tmp, bak = read('prefs.json'), read('prefs.json.tmp'), read('prefs.json.bak')
if live == 'bad': print('unreadable live'); sys.exit()
if bak == 'bad': print('unreadable backup'); sys.exit()
if live is not None: print(live, 'live'); sys.exit()
if tmp not in (None, 'bad'): print(tmp, 'temp'); sys.exit()
if bak is not None: print(bak, 'backup'); sys.exit()
print(0, 'none')
PY
}

wait_window() { # wait_window <pid>: the window id, or nothing after 20 s
    local pid=$1 deadline=$(( $(date +%s) + 20 ))
    while (( $(date +%s) < deadline )) && kill -0 "$pid" 2>/dev/null; do
        local w
        w=$(xdotool search --onlyvisible --name '^Rerodazuvev$' 2>/dev/null | head -1 || true)
        if [[ -n "$w" ]]; then echo "$w"; return; fi
        sleep 0.05
    done
}

tap() { xdotool keydown "$1"; sleep 0.08; xdotool keyup "$1"; }

echo "data directory: $DATA; game options: ${DEV[*]:-(developer keys always on)}; frame allowance $ALLOWANCE s"

# stored <Ints|Strings> <key>: a value of the live prefs.json, or nothing.
stored() {
    python3 - "$PREFS" "$1" "$2" <<'PY' 2>/dev/null || true
import json, sys
try:
    with open(sys.argv[1], 'rb') as f: data = json.loads(f.read().decode('utf-8-sig'))
    v = data.get(sys.argv[2], {}).get(sys.argv[3])
    if v is not None: print(v)
except Exception: pass
PY
}

# click_until <x> <y> <section> <key> <what>: clicks the window's point (1280 x 720) until the key is stored, 30 s at most.
click_until() {
    local deadline=$(( $(date +%s) + 30 ))
    while [[ -z "$(stored "$3" "$4")" ]]; do
        (( $(date +%s) < deadline )) || { echo "the first run could not $5"; kill -KILL $pid 2>/dev/null; exit 1; }
        xdotool mousemove "$1" "$2" click 1; sleep 0.7
    done
}

# The clean first run, as a new player: the data-use question, the first keeper, the tutorial's first steps,
# every plot bought, then a normal quit (SIGTERM saves like closing the window).
"$GAME" "${DEV[@]}" --data-dir "$DATA" >/dev/null 2>&1 &
pid=$!
win=$(wait_window $pid)
[[ -n "$win" ]] || { echo "the first start showed no window"; exit 1; }
xdotool mousemove 640 360; xdotool windowfocus "$win" 2>/dev/null || true
sleep 2
analytics_before_answer=0
[[ -s "$DATA/analytics.jsonl" ]] && analytics_before_answer=$(wc -l < "$DATA/analytics.jsonl")
click_until 806 545 Strings GDPR_CONSENT "answer the data-use question (Agree)"
click_until 420 400 Ints FIRST_SKIN "pick a keeper on the first-skin panel"
for _ in 1 2 3 4 5 6 7 8; do tap t; sleep 0.3; done
tap p; sleep 1
kill -TERM $pid; wait $pid || true
read -r start_gold _ < <(state)
consent=$(stored Strings GDPR_CONSENT)
echo "after the clean first run: data-use answer $consent, keeper $(stored Strings SELECTED_PLAYER_SKIN), gold $start_gold," \
     "$analytics_before_answer analytics line(s) before the answer, $(wc -l < "$DATA/analytics.jsonl" 2>/dev/null || echo 0) after the first run"
[[ "$consent" == CONSENT && $analytics_before_answer -eq 0 ]] || { echo "the first run did not answer the question as asked"; exit 1; }

unreadable=0; failed_starts=0; lost=0; backwards=0; presses=0; late_presses=0; from_backup=0; from_temp=0; killed_loading=0
for (( run = 1; run <= RUNS; run++ )); do
    read -r before where < <(state)
    log_offset=$(stat -c %s "$LOG" 2>/dev/null || echo 0)
    launched=$(now)
    "$GAME" "${DEV[@]}" --data-dir "$DATA" >/dev/null 2>&1 &
    pid=$!
    kill_after=$(python3 -c "import random; print(round(random.uniform(0.3, 9.0), 3))")
    kill_at=$(python3 -c "print($launched + $kill_after)")
    win=$(wait_window $pid)
    g_times=()
    baseline=
    if [[ -z "$win" ]]; then
        failed_starts=$((failed_starts + 1)); echo "run $run: no window"
    else
        xdotool mousemove 640 360; xdotool windowfocus "$win" 2>/dev/null || true
        baseline=
        while (( $(python3 -c "print(int($(now) < $kill_at - 0.7))") )); do
            read -r probe _ < <(state)
            if [[ "$probe" =~ ^[0-9]+$ ]] && (( probe > before )); then
                sleep 0.5; read -r baseline _ < <(state); break
            fi
            tap g; sleep 0.3
        done
        if [[ -z "$baseline" ]]; then killed_loading=$((killed_loading + 1)); fi
        while [[ -n "$baseline" ]] && (( $(python3 -c "print(int($(now) < $kill_at - 0.1))") )); do
            case $((RANDOM % 6)) in
                0|1) g_times+=("$(now)"); tap g ;;
                2) tap w ;;
                3) tap p ;;
                *) key=$(printf 'Up\nDown\nLeft\nRight\n' | shuf -n1); xdotool keydown "$key"; sleep 0.$((RANDOM % 4 + 1)); xdotool keyup "$key" ;;
            esac
        done
    fi
    # SHOTS=<folder> keeps what the window showed just before each kill.
    if [[ -n "${SHOTS:-}" && -n "$win" ]]; then mkdir -p "$SHOTS"; import -window root "$SHOTS/run-$run.png" 2>/dev/null || true; fi
    while (( $(python3 -c "print(int($(now) < $kill_at))") )); do sleep 0.01; done
    if ! kill -0 $pid 2>/dev/null; then failed_starts=$((failed_starts + 1)); echo "run $run: the game had ended by itself"; fi
    killed=$(now)
    kill -KILL $pid 2>/dev/null || true
    wait $pid 2>/dev/null || true
    for k in Up Down Left Right g w p; do xdotool keyup $k 2>/dev/null || true; done

    read -r after where_after < <(state)
    if [[ "$after" == unreadable ]]; then
        unreadable=$((unreadable + 1)); echo "run $run: $where_after unreadable"; cp -r "$DATA" "$DATA.unreadable-$run"; continue
    fi
    [[ "$where_after" == backup ]] && from_backup=$((from_backup + 1))
    [[ "$where_after" == temp ]] && from_temp=$((from_temp + 1))
    counted=0
    for t in "${g_times[@]}"; do
        if (( $(python3 -c "print(int($t <= $killed - 0.2 - $ALLOWANCE))") )); then counted=$((counted + 1)); else late_presses=$((late_presses + 1)); fi
    done
    presses=$((presses + ${#g_times[@]}))
    if (( after < before )); then backwards=$((backwards + 1)); echo "run $run: gold went back from $before to $after"; fi
    if [[ -n "${baseline:-}" ]] && (( after < baseline + counted * 1000000 )); then
        lost=$((lost + 1)); echo "run $run: gold $baseline at the baseline -> $after, but $counted presses were older than 0.2 s + $ALLOWANCE s"
    fi
    if tail -c +$((log_offset + 1)) "$LOG" | grep -E '\[Error\]|set aside|damaged|could not be read' >/dev/null; then
        failed_starts=$((failed_starts + 1)); echo "run $run: the log says:"; tail -c +$((log_offset + 1)) "$LOG" | grep -E '\[Error\]|set aside|damaged|could not be read' | head -3
    fi
    echo "run $run: killed after $kill_after s, ${#g_times[@]} G presses ($counted counted), gold $before -> ${baseline:-(not ready)} -> $after ($where_after)"
done

echo "== crash trial: $RUNS SIGKILLs"
echo "unreadable prefs files: $unreadable"
echo "starts that failed: $failed_starts"
echo "runs that lost a G press older than 0.2 s + $ALLOWANCE s: $lost (gold went backwards in $backwards)"
echo "G presses: $presses, of them $late_presses in the last 0.2 s + $ALLOWANCE s before a kill (not required on disk)"
echo "kills during start-up (before the zoo heard the keys): $killed_loading; next start from the backup: $from_backup, from a finished temp file: $from_temp"
echo "gold: $start_gold after the first run, $after at the end"
[[ $unreadable -eq 0 && $failed_starts -eq 0 && $lost -eq 0 && $backwards -eq 0 ]]
