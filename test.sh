#!/usr/bin/env bash
# The test command: installs the virtual X display, Mesa's OpenGL drivers and the X libraries the window
# needs, and ALSA for the sound device tests, when missing (Debian, as root), then builds the solution and runs
# every test project of it side by side, under xvfb-run when no display is set. Each project runs to its end
# whatever the others do; the output of each comes as one block when it ends, with the test runner's summary.
# A project whose test process died (the run aborted, the test it was running named) runs once more, alone,
# after the others; both runs are printed and the summary tells. The last lines give each project's summary
# and list every one that failed (exit 1 then). Arguments go to each `dotnet test` (a configuration given with
# -c or --configuration also to the build).
set -euo pipefail
cd "$(dirname "$0")"
packages=(xvfb xauth libgl1-mesa-dri libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2)
if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  missing=()
  for package in "${packages[@]}"; do
    dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
  done
  if [ ${#missing[@]} -gt 0 ]; then
    apt-get update -q
    DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}"
  fi
fi
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" bash "$0" "$@"
fi

build_args=()
previous=""
for arg in "$@"; do
  case "$previous" in -c | --configuration) build_args+=(--configuration "$arg") ;; esac
  case "$arg" in --configuration=*) build_args+=("$arg") ;; esac
  previous="$arg"
done

failed=()
dotnet build Game.slnx "${build_args[@]}" || failed+=("the build")

# The solution's test projects: those that use the test SDK and are not marked as support projects.
projects=()
while read -r project; do
  if grep -q 'Microsoft.NET.Test.Sdk' "$project" && ! grep -q '<IsTestProject>false</IsTestProject>' "$project"; then
    projects+=("$project")
  fi
done < <(dotnet sln Game.slnx list | grep '\.csproj$')

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
# --blame: should a test process die, the runner names the test it was running.
declare -A running=()
for i in "${!projects[@]}"; do
  dotnet test "${projects[$i]}" --no-build --blame "$@" >"$logs/$i" 2>&1 &
  running[$!]=$i
done
aborted=()
while [ ${#running[@]} -gt 0 ]; do
  status=0
  wait -n -p ended "${!running[@]}" || status=$?
  i=${running[$ended]}
  unset "running[$ended]"
  echo "=== ${projects[$i]} (exit $status)"
  cat "$logs/$i"
  if [ "$status" != 0 ] && grep -q '^Test Run Aborted' "$logs/$i"; then
    aborted+=("$i")
  elif [ "$status" != 0 ]; then
    failed+=("${projects[$i]}")
  fi
done

declare -A rerun=()
for i in "${aborted[@]}"; do
  status=0
  dotnet test "${projects[$i]}" --no-build --blame "$@" >"$logs/$i.again" 2>&1 || status=$?
  echo "=== ${projects[$i]} run again after its test process died (exit $status)"
  cat "$logs/$i.again"
  rerun[$i]=$status
  [ "$status" = 0 ] || failed+=("${projects[$i]}")
done

echo "=== Summary"
for i in "${!projects[@]}"; do
  summary=$(grep -E '^(Passed|Failed)!' "$logs/$i" || echo 'no summary (see its block above)')
  if [ -n "${rerun[$i]+set}" ]; then
    died=$(grep -m1 -A1 '^The test running when the crash occurred' "$logs/$i" | tail -n1 | sed 's/^ *//')
    summary="its test process died${died:+ in $died}; run again: $(grep -E '^(Passed|Failed)!' "$logs/$i.again" || echo 'no summary')"
  fi
  echo "${projects[$i]}: $summary"
done
if [ ${#failed[@]} -gt 0 ]; then
  echo "FAILED (${#failed[@]}):"
  printf '  %s\n' "${failed[@]}"
  exit 1
fi
echo "All ${#projects[@]} test projects passed."
