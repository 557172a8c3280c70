#!/usr/bin/env bash
# Builds and runs every test project; prints one summary line.
# The window tests need Xvfb, Mesa's software OpenGL and the X client libraries. Missing ones are
# installed first when that needs no password (root, or sudo -n); otherwise the run stops at once with
# one line saying what to install. `./test.sh --packages-only` does that step and nothing else.
set -uo pipefail
cd "$(dirname "$0")"

# Packages the window tests load; Xvfb and xauth only when there is no display to use.
packages=(libgl1-mesa-dri libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxtst6)

# A local DISPLAY whose server is gone (a session that ended) is no display: the tests start their own.
display_there() {
  case "${DISPLAY:-}" in
    "") return 1 ;;
    :*)
      local n=${DISPLAY#:}
      n=${n%%.*}
      [ -S "/tmp/.X11-unix/X$n" ]
      ;;
    *) return 0 ;;
  esac
}
display_there || packages=(xvfb xauth "${packages[@]}")

stop() {
  echo "test.sh: $1" >&2
  exit 1
}

missing_packages() {
  missing=()
  local pkg
  for pkg in "${packages[@]}"; do
    # "installed" only: a removed package can still have a status entry (its config files).
    dpkg-query -W -f='${db:Status-Status}\n' "$pkg" 2>/dev/null | grep -qx installed || missing+=("$pkg")
  done
}

ensure_packages() {
  if ! command -v dpkg-query >/dev/null 2>&1; then
    # Not a Debian-style system: the package names mean nothing here, so only the display is checked.
    if ! display_there && ! command -v Xvfb >/dev/null 2>&1; then
      stop "no display and no Xvfb for the window tests; install Xvfb, xauth, Mesa's OpenGL and the X client libraries with the system's package manager"
    fi
    return 0
  fi
  missing_packages
  [ ${#missing[@]} -gt 0 ] || return 0
  local install="apt-get install -y ${missing[*]}"
  local as=()
  if [ "$(id -u)" != 0 ]; then
    if command -v sudo >/dev/null 2>&1 && sudo -n true >/dev/null 2>&1; then
      as=(sudo -n)
    else
      stop "missing packages for the window tests: ${missing[*]}; install them with: sudo $install"
    fi
  fi
  echo "test.sh: installing ${missing[*]} for the window tests" >&2
  local log
  log=$(mktemp)
  if ! ${as[@]+"${as[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get update -qq >"$log" 2>&1 \
     || ! ${as[@]+"${as[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >"$log" 2>&1; then
    local why
    why=$(grep -v '^\s*$' "$log" | tail -1)
    rm -f "$log"
    stop "could not install ${missing[*]} (${why:-apt-get failed}); install them with: ${as[*]:+sudo }$install"
  fi
  rm -f "$log"
  missing_packages
  [ ${#missing[@]} -eq 0 ] || stop "still missing after installing: ${missing[*]}; install them with: ${as[*]:+sudo }$install"
}

ensure_packages
if [ "${1:-}" = --packages-only ]; then
  exit 0
fi

out=$(mktemp)
# The tool's own lines in English, so they are counted in any locale; the tests still run in the user's.
DOTNET_CLI_UI_LANGUAGE=en dotnet test Ringside.sln -c Release --nologo 2>&1 | tee "$out"
rc=${PIPESTATUS[0]}
passed=$(grep -oE 'Passed: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
# A project that did not build has no count line, and a crashed test host counts only what ran before it:
# "0 failed" alone would read as a pass.
summary="${passed} passed, ${failed} failed, ${skipped} skipped"
silent=()
for project in tests/*/*.csproj; do
  name=$(basename "$project" .csproj)
  grep -qE "^(Passed|Failed)! .* - ${name}\.dll" "$out" || silent+=("$name")
done
[ ${#silent[@]} -eq 0 ] || summary+="; no results from ${silent[*]}"
aborted=$(grep -c '^Test Run Aborted' "$out")
[ "$aborted" -ne 1 ] || summary+="; a test run aborted"
[ "$aborted" -le 1 ] || summary+="; $aborted test runs aborted"
rm -f "$out"
echo "$summary"
if [ $rc -eq 0 ] && { [ ${#silent[@]} -gt 0 ] || [ "$aborted" -gt 0 ]; }; then
  rc=1
fi
exit $rc
